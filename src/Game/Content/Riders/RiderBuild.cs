namespace Game.Content.Riders;

/// <summary>The standard rider's proportions, which each <see cref="RiderSpec"/> scales by its width and height.</summary>
public static class RiderBuild
{
    /// <summary>Soles to the top of the helmet, metres.</summary>
    public const float StandardHeight = 1.84f;
}
