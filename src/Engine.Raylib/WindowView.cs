using System.Numerics;

namespace Engine.Raylib;

/// <summary>What a window layer knows about the frame being drawn: window and render-target sizes and the main camera.</summary>
/// <param name="ScreenWidth">Window width in pixels; 2D layers draw at this size.</param>
/// <param name="ScreenHeight">Window height in pixels.</param>
/// <param name="RenderWidth">Width of the 3D render target (smaller than the window when the render scale is below 1).</param>
/// <param name="RenderHeight">Height of the 3D render target.</param>
/// <param name="CameraPosition">World position of the main camera.</param>
/// <param name="CameraForward">Unit view direction of the main camera.</param>
/// <param name="CameraUp">Unit up direction of the main camera.</param>
/// <param name="View">World-to-view matrix (System.Numerics convention, row vectors).</param>
/// <param name="Projection">View-to-clip matrix (System.Numerics convention, row vectors).</param>
public readonly record struct WindowView(
    int ScreenWidth,
    int ScreenHeight,
    int RenderWidth,
    int RenderHeight,
    Vector3 CameraPosition,
    Vector3 CameraForward,
    Vector3 CameraUp,
    Matrix4x4 View,
    Matrix4x4 Projection);
