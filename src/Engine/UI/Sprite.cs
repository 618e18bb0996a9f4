namespace Engine.UI;

/// <summary>A named picture an <see cref="Image"/> shows (the On/Off button looks, icons).</summary>
public sealed class Sprite(string name, Picture picture)
{
    public string Name { get; } = name;
    public Picture Picture { get; } = picture;

    public override string ToString() => Name;
}
