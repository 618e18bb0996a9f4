namespace Engine.Rendering;

/// <summary>The kinds of light the renderer draws.</summary>
public enum LightType
{
    /// <summary>The sun: parallel rays along the object's forward axis, casting the shadows.</summary>
    Directional,
    /// <summary>A lamp at the object's position, fading to nothing at <see cref="Light.Range"/>.</summary>
    Point,
}
