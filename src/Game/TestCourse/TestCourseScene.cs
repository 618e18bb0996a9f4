using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Controls;
using Game.Track;

namespace Game.TestCourse;

/// <summary>
/// The "TestCourse" scene: a lit side-view course of ramps, bumps, kickers, a gap and a wall, a chase camera, the
/// driving buttons, and the manager that rides the profile's "currentBike" on it.
/// </summary>
public static class TestCourseScene
{
    public const string Name = "TestCourse";

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var settings = runtime.Rendering.Settings;
        settings.ApplyDay();
        settings.FogEnabled = true;
        settings.FogStart = 45f;
        settings.FogEnd = 200f;

        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(-0.35f, -0.8f, -0.5f), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 1.05f;

        var course = scene.CreateObject("Course");
        var dirt = new Material("CourseDirt", new Color(0.55f, 0.42f, 0.28f)) { Smoothness = 0.05f };
        var hazard = new Material("CourseWall", Color.White)
        {
            MainTexture = TextureSpec.Stripes(new Color(0.9f, 0.15f, 0.1f), new Color(0.95f, 0.95f, 0.95f), 6),
            Emission = new Color(0.15f, 0.12f, 0.1f),
        };
        CourseTrack.Build(course, dirt, hazard);
        CourseScenery.Build(course);

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = TestCourseManager.StartPosition + new Vector3(-2f, 2f, 7f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 400f;
        var follow = cameraObject.AddComponent<SmoothFollow>();
        follow.distance = 8.5f;
        follow.height = 1.6f;

        // The camera looks along its target's heading; turned past 90° it sits on the +Z side, trailing the bike.
        var target = scene.CreateObject("CameraTarget");
        target.Transform.EulerAngles = new Vector3(0f, 160f, 0f);
        var targetFollow = target.AddComponent<CameraTargetFollow>();

        var canvasObject = scene.CreateObject("DrivingCanvas");
        canvasObject.AddComponent<Canvas>();
        var hudObject = canvasObject.CreateChild("Hud");
        RectTransform.On(hudObject).Anchor(Anchors.TopLeft, new(24, 18), new(900, 40));
        var hud = hudObject.AddComponent<Text>();
        hud.FontSize = 28f;
        hud.Alignment = TextAnchor.MiddleLeft;
        hud.Shadow = true;

        var manager = scene.CreateObject("TestCourseManager").AddComponent<TestCourseManager>();
        manager.cameraFollow = follow;
        manager.cameraTarget = targetFollow;
        manager.hud = hud;
        DrivingButtons.Build(canvasObject, manager);
        TrackBikeControls.Bindings.Bind(runtime.Input);
    }
}
