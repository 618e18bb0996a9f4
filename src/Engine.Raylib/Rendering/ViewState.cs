using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>The main camera's matrices for one frame, with OpenGL depth.</summary>
internal readonly record struct ViewState(Vector3 Position, Vector3 Forward, Vector3 Up, Matrix4x4 View, Matrix4x4 Projection, float DrawDistance)
{
    public Matrix4x4 ViewProjection => View * Projection;
}
