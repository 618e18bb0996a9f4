namespace Game.Menu;

/// <summary>The three parts of a bike that the paint shop repaints, each with its tab and its row of colours.</summary>
public enum PaintPart
{
    Body,
    Wheel,
    Exaust,
}
