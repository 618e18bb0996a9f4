namespace Game.Content.Bikes;

/// <summary>The silhouette of a track bike's frame.</summary>
public enum FrameStyle
{
    /// <summary>Tall trail bike: high fenders, slim tank, long fork.</summary>
    Dirt,

    /// <summary>Road-going dirt bike: lower, chunkier tank, shorter fork.</summary>
    Motard,

    /// <summary>Racer: low fairing wrapped round the front, tail hump.</summary>
    Sport,
}
