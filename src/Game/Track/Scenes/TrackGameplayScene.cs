using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Content;
using Game.Content.Bikes;
using Game.Content.Sounds;
using Game.Controls;
using Game.Props;
using Game.Shell;
using Game.Track.Bikes;
using Game.Track.Gameplay;
using Game.Track.Levels.Components;
using Game.Track.Levels.Format;
using Game.Track.Levels.Piloting;

namespace Game.Track.Scenes;

/// <summary>
/// Builds the two track gameplay scenes, "SceneDay" and "Scene Night": the same <see cref="GameplayManager"/> with the
/// fifteen levels' objects, the bike templates, the chase camera, music and sounds, and the HUD; a day or night sky.
/// </summary>
public static class TrackGameplayScene
{
    /// <summary>
    /// The far framing's target angle plus this turn is the camera's heading: the target's local Y angles of the close
    /// and far framings (36° and 20°) put the camera on the +Z side, a little behind the bike.
    /// </summary>
    public const float CameraRigTurn = 124f;

    public static BuildList AddTrackGameplay(this BuildList list) => list
        .Add(SceneNames.Day, scene => Build(scene, night: false))
        .Add(SceneNames.Night, scene => Build(scene, night: true));

    public static void Build(Scene scene, bool night)
    {
        var runtime = scene.Runtime;
        // A bright afternoon, or a moonlit night in which the lamps and the headlight carry the scene.
        SceneKit.Sky(scene, night, night ? 50f : 70f, night ? 220f : 320f);
        var sun = SceneKit.Sun(scene, night ? "Moon" : "Sun");

        var follow = ChaseCamera.Build(scene, 70f, 600f, height: 1.8f);

        var rig = scene.CreateObject("CameraRig");
        rig.Transform.EulerAngles = new Vector3(0f, CameraRigTurn, 0f);
        var target = rig.CreateChild("CameraTarget");
        target.Transform.LocalEulerAngles = new Vector3(0f, 36f, 0f);
        var targetFollow = target.AddComponent<TargetFollow>();
        follow.target = target.Transform;

        var managerObject = scene.CreateObject("GameplayManager");
        var gm = managerObject.AddComponent<GameplayManager>();
        gm.cameraScipt = follow;
        gm.finishCamera = follow.GameObject.AddComponent<FinishCamera>();
        gm.finishCamera.Enabled = false;
        gm.fireworks = scene.CreateObject("FinishFireworks").AddComponent<FinishFireworks>();
        follow.gmobj = gm;
        gm.followtarget = targetFollow;
        gm.Bikes = Enumerable.Range(0, TrackBikes.Count).Select(TrackBikeTemplates.Template).ToArray();
        gm.Smoke = GameplayManager.SmokeTemplate;
        gm.colors = ColorTable.Colors.ToArray();

        var levels = scene.CreateObject("Levels");
        gm.LevlesScript = new LevelDataScript[TrackLevels.Count];
        for (int i = 0; i < TrackLevels.Count; i++)
            gm.LevlesScript[i] = LevelObjects.Build(levels, TrackLevels.GetOrStandIn(i, runtime), i);

        var autopilot = managerObject.AddComponent<Autopilot>();
        autopilot.Enabled = false;
        gm.autopilot = autopilot;
        managerObject.AddComponent<InstantRestart>().gm = gm;
        gm.recorder = managerObject.AddComponent<Replays.RideRecorder>();
        gm.recorder.ride = gm;

        gm.GameMusic = Source(managerObject, "Music", SoundLibrary.GameMusic, loop: true, playOnAwake: true);
        gm.checkpointSound = Source(managerObject, "CheckpointSound", SoundLibrary.Checkpoint);
        gm.fuelSound = Source(managerObject, "FuelSound", SoundLibrary.Refuel);
        gm.GameSound = [gm.checkpointSound, gm.fuelSound];

        if (night)
        {
            follow.GameObject.AddComponent<BikeHeadlight>().gm = gm;
            var introLight = managerObject.AddComponent<NightIntroLight>();
            introLight.gm = gm;
            introLight.moon = sun;
        }

        var (level, mode) = ChosenLevel(runtime);
        var ghost = scene.CreateObject("Ghost").AddComponent<Ghosts.BikeGhost>();
        ghost.ride = gm;
        ghost.bikes = gm.Bikes;
        ghost.mode = mode;
        ghost.level = level;
        ghost.wheelRadii = TrackBikes.Specs.Select(s => s.WheelRadius).ToArray();

        var canvasObject = scene.CreateObject("HudCanvas");
        canvasObject.AddComponent<Canvas>();
        TrackHud.Build(canvasObject, gm, LevelTitle(runtime, level), LoadingTips.For(mode, level));
        TrackBikeControls.Scheme.Bind(runtime);
        // The menus' press also skips the intro.
        MenuNavigationControls.Scheme.Bind(runtime);
    }

    private static AudioSource Source(GameObject parent, string name, AudioClip clip, bool loop = false, bool playOnAwake = false)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        return source;
    }

    /// <summary>The level and track mode the profile asks for.</summary>
    private static (int Level, int Mode) ChosenLevel(Engine.Hosting.Runtime runtime)
    {
        var profile = runtime.Profile;
        int mode = GameMode.Track(profile.GetInt(ProfileKeys.Mode));
        // The gameplay manager reads the same entry and reports a level outside the list.
        return (LevelProgress.Chosen(profile, mode, TrackLevels.Count, log: null), mode);
    }

    /// <summary>"LEVEL 5 · name", for the cover and the badge.</summary>
    private static string LevelTitle(Engine.Hosting.Runtime runtime, int level)
    {
        string name = TrackLevels.GetOrStandIn(level, runtime).Name;
        return $"LEVEL {(level + 1).ToString(CultureInfo.InvariantCulture)}  \u00B7  {name.ToUpperInvariant()}";
    }
}
