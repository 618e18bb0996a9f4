namespace Game.Content.Riders;

/// <summary>The shape of a rider's helmet: a round road helmet, or a motocross one with a peak and a long chin guard.</summary>
public enum HelmetStyle
{
    Road,
    Motocross,
}
