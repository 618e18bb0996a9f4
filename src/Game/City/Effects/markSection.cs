using System.Numerics;

namespace Game.City.Effects;

/// <summary>One section of a tyre mark: where it lies, its two edge points, how dark it is, and the section it continues.</summary>
public struct markSection
{
    public Vector3 pos;
    public Vector3 normal;
    public Vector4 tangent;

    /// <summary>Left and right edge points.</summary>
    public Vector3 posl;
    public Vector3 posr;

    /// <summary>0..1.</summary>
    public float intensity;

    /// <summary>The section this one continues, or −1 for the first section of a mark.</summary>
    public int lastIndex;
}
