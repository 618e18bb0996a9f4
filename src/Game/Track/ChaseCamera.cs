using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Game.Shell;

namespace Game.Track;

/// <summary>The side-view chase camera of a ridden track: the main camera with a <see cref="SmoothFollow"/>, and the target it trails.</summary>
internal static class ChaseCamera
{
    public const float Distance = 8.5f;

    /// <summary>Turned past 90° about Y, the target puts the camera on the +Z side, trailing the bike.</summary>
    public const float TargetTurn = 160f;

    public static SmoothFollow Build(Scene scene, float fieldOfView, float farClip, float height)
    {
        var follow = SceneKit.MainCamera(scene, fieldOfView, farClip).AddComponent<SmoothFollow>();
        follow.distance = Distance;
        follow.height = height;
        return follow;
    }

    /// <summary>The object the camera trails, turned by <see cref="TargetTurn"/>, with <typeparamref name="T"/> keeping it on the bike.</summary>
    public static T Target<T>(Scene scene) where T : Component, new()
    {
        var target = scene.CreateObject("CameraTarget");
        target.Transform.EulerAngles = new Vector3(0f, TargetTurn, 0f);
        return target.AddComponent<T>();
    }
}
