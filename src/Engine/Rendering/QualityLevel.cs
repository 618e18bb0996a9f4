namespace Engine.Rendering;

/// <summary>One graphics quality preset: what the renderer and the particle systems may spend.</summary>
/// <param name="Name">Shown in logs.</param>
/// <param name="Shadows">Whether the sun casts shadows.</param>
/// <param name="ShadowMapSize">Side of the square shadow depth map in pixels.</param>
/// <param name="Msaa">Samples per pixel for edge smoothing: 0 (off) or 4.</param>
/// <param name="DrawDistance">Objects farther than this from the camera, in metres, are not drawn.</param>
/// <param name="ParticleFactor">Multiplies particle emission rates and counts (1 is full).</param>
public sealed record QualityLevel(string Name, bool Shadows, int ShadowMapSize, int Msaa, float DrawDistance, float ParticleFactor);
