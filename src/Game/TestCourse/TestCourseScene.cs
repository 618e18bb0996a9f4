/*
 * Assembles the course in code: sky, track and scenery first, then camera, canvas and manager. The
 * manager receives the camera, its target and the HUD text through public fields, and its Start
 * spawns the bike and aims the camera at the target. After that the target copies the bike's
 * position each Update, and the manager rewrites the HUD when flips, crash state or bike change.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Controls;
using Game.Shell;
using Game.Track;

namespace Game.TestCourse;

/// <summary>
/// The "TestCourse" scene: a lit side-view course of ramps, bumps, kickers, a gap and a wall, a chase camera, the
/// driving buttons, and the manager that rides the profile's "currentBike" on it.
/// </summary>
public static class TestCourseScene
{
    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var settings = SceneKit.Sky(scene, night: false, 45f, 200f);
        settings.SunDirection = Vector3.Normalize(new Vector3(-0.35f, -0.8f, -0.5f));
        settings.SunIntensity = 1.05f;
        SceneKit.Sun(scene);

        var course = scene.CreateObject("Course");
        var dirt = new Material("CourseDirt", new Color(0.55f, 0.42f, 0.28f)) { Smoothness = 0.05f };
        var hazard = new Material("CourseWall", Color.White)
        {
            MainTexture = TextureSpec.Stripes(new Color(0.9f, 0.15f, 0.1f), new Color(0.95f, 0.95f, 0.95f), 6),
            Emission = new Color(0.15f, 0.12f, 0.1f),
        };
        // Dirt goes on the ground slabs, the striped material on the end wall.
        CourseTrack.Build(course, dirt, hazard);
        CourseScenery.Build(course);

        var follow = ChaseCamera.Build(scene, 55f, 400f, height: 1.6f);
        // Gives (0, 2.02, 7), beside the start; the follow target is assigned only when SpawnBike
        // runs.
        follow.Transform.Position = TestCourseManager.StartPosition + new Vector3(-2f, 2f, 7f);
        var targetFollow = ChaseCamera.Target<CameraTargetFollow>(scene);

        var canvasObject = scene.CreateObject("DrivingCanvas");
        canvasObject.AddComponent<Canvas>();
        var hudObject = canvasObject.CreateChild("Hud");
        RectTransform.On(hudObject).Anchor(Anchors.TopLeft, new(24, 18), new(900, 40));
        var hud = hudObject.AddComponent<Text>();
        hud.FontSize = 28f;
        hud.Alignment = TextAnchor.MiddleLeft;
        hud.Shadow = true;

        var manager = scene.CreateObject("TestCourseManager").AddComponent<TestCourseManager>();
        // SpawnBike skips null camera fields silently, so a missed assignment here leaves the view
        // not following the bike, with no error.
        manager.cameraFollow = follow;
        manager.cameraTarget = targetFollow;
        manager.hud = hud;
        DrivingButtons.Build(canvasObject, manager);
        TrackBikeControls.Scheme.Bind(runtime);
    }
}
