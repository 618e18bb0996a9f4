using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.City.Bikes;
using Game.City.Gameplay;
using Game.City.Levels.Components;
using Game.City.Levels.Environments;
using Game.City.Levels.Format;
using Game.City.Levels.Piloting;
using Game.City.OnFoot;
using Game.City.Rider;
using Game.Content;
using Game.Content.Sounds;
using Game.Controls;
using Game.Shell;

namespace Game.City.Scenes;

/// <summary>
/// Builds "StuntMode", the City Stunts gameplay scene: the <see cref="gameManager"/> with one <see cref="levelScript"/>
/// a level, the bikes, and the display bikes and rider figures of the finish pose, the riders on foot and the bikes
/// parked for them, the chase camera with its speed effect and the on-foot camera, the stunt sounds and the HUD; and
/// puts it and the city environments "City0", … on a build list.
/// </summary>
public static class StuntModeScene
{
    public static BuildList AddStuntMode(this BuildList list)
    {
        list.Add(SceneNames.StuntMode, Build);
        for (int i = 0; i < CityLevels.Count; i++)
        {
            int index = i;
            list.Add(SceneNames.CityEnvironment(index), scene => CityEnvironment.Build(scene, index));
        }
        return list;
    }

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        SceneKit.Sky(scene, night: false, CityEnvironment.FogStart, CityEnvironment.FogEnd);
        SceneKit.Sun(scene);
        KeepHeadOffTheBike(runtime.Physics);

        var cameraObject = SceneKit.MainCamera(scene, 60f, CityEnvironment.FogEnd + 30f);
        cameraObject.Transform.Position = new Vector3(0f, 30f, -30f);
        var camera = cameraObject.AddComponent<BikeCamera>();
        camera.lineOfSightMask = 1 << GameLayers.Blocking;
        camera.distance = 5.5f;
        camera.height = 1.3f;
        camera.Enabled = false;

        var managerObject = scene.CreateObject("gameManager");
        var gm = managerObject.AddComponent<gameManager>();
        gm.cameraScipt = camera;
        gm.camParticleObject = SpeedLines(cameraObject);
        var library = CityLevels.Of(runtime);
        var levels = managerObject.CreateChild("Levels");
        gm.LevlesScript = new levelScript[library.Count];
        for (int i = 0; i < library.Count; i++)
        {
            var entry = levels.CreateChild("Level" + i);
            var script = entry.AddComponent<levelScript>();
            script.SceneName = SceneNames.CityEnvironment(i);
            script.StandIn = library.GetOrStandIn(i, runtime.Log).StandIn;
            entry.SetActive(false);
            gm.LevlesScript[i] = script;
        }
        gm.Bikes = Enumerable.Range(0, CityBikeTemplates.Count).Select(CityBikeTemplates.Ride).ToArray();
        var pose = scene.CreateObject("FinishPose");
        gm.BikeModels = Enumerable.Range(0, CityBikeTemplates.Count).Select(n => CityBikeTemplates.Display(pose, n)).ToArray();
        gm.FinishBiker = Enumerable.Range(0, RiderFigures.Count).Select(n => RiderFigures.Finish(pose, n)).ToArray();
        gm.Player = Enumerable.Range(0, RiderFigures.Count).Select(OnFootTemplates.Walker).ToArray();
        gm.bikePrice = BikePrices.Prices.ToArray();
        gm.bikeNames = Game.Content.Bikes.TrackBikes.Specs.Select(b => b.Name).ToArray();
        var parked = scene.CreateObject("BikeDummyModels");
        gm.BikeDummyModels = Enumerable.Range(0, CityBikeTemplates.Count).Select(n => CityBikeTemplates.Display(parked, n)).ToArray();
        gm.follow = OnFootCamera(cameraObject);
        gm.GameMusic = Source(managerObject, "Music", SoundLibrary.GameMusic);
        gm.GameMusic.Loop = true;
        gm.GameMusic.PlayOnAwake = true;
        gm.stuntSound = [Source(managerObject, "StuntCheer", SoundLibrary.Cheer), Source(managerObject, "StuntNitro", SoundLibrary.Nitro)];
        var autopilot = managerObject.AddComponent<CityAutopilot>();
        autopilot.Enabled = false;
        gm.autopilot = autopilot;
        gm.recorder = managerObject.AddComponent<Game.Track.Replays.RideRecorder>();
        gm.recorder.kind = Game.Track.Replays.RideReplay.CityKind;
        gm.recorder.ride = gm;

        Ghost(scene, gm, LevelProgress.Chosen(runtime.Profile, GameMode.CityStunts, library.Count, log: null));

        var canvas = scene.CreateObject("HudCanvas");
        canvas.AddComponent<Canvas>();
        StuntHud.Build(canvas, gm, camera, LevelTitle(runtime, library));
        CityBikeControls.Scheme.Bind(runtime);
        WalkingControls.Scheme.Bind(runtime);
    }

    /// <summary>The see-through bike and rider of the level's best ride, riding through the city beside the player's.</summary>
    private static void Ghost(Scene scene, gameManager gm, int level)
    {
        var ghost = scene.CreateObject("Ghost").AddComponent<Game.Track.Ghosts.BikeGhost>();
        ghost.ride = gm;
        ghost.bikes = gm.Bikes;
        ghost.mode = GameMode.CityStunts;
        ghost.level = level;
        ghost.offset = Vector3.Zero;
        ghost.axle = Vector3.UnitX;
        ghost.wheelRadii = [CityBikeBuilder.WheelRadius];
        ghost.dress = SeatGhostRider;
    }

    /// <summary>The rider of the best ride takes the seat of the ghost's bike, as the route component seats the chosen one.</summary>
    private static void SeatGhostRider(GameObject bike, Game.Track.Replays.RideReplay best)
    {
        if (bike.GetComponent<Game.City.Route.player>() is not { Players.Length: > 0 } route) return;
        int rider = 0;
        foreach (var (key, value) in best.Entries)
            if (key == ProfileKeys.CurrentPlayer) rider = value;
        foreach (var seat in route.Players) seat.SetActive(false);
        route.Players[rider >= 0 && rider < route.Players.Length ? rider : 0].SetActive(true);
    }

    /// <summary>The camera's chase of the rider on foot: a few metres behind and above, switched on when the rider comes in.</summary>
    private static Game.Props.playerfollow OnFootCamera(GameObject camera)
    {
        var follow = camera.AddComponent<Game.Props.playerfollow>();
        follow.distance = 4.8f;
        follow.height = 2.4f;
        follow.heightDamping = 3f;
        follow.rotationDamping = 2.5f;
        follow.Enabled = false;
        return follow;
    }

    /// <summary>The rider's head volume meets the ground and the buildings only: never the bike, the volumes or another body.</summary>
    private static void KeepHeadOffTheBike(Engine.Physics.PhysicsWorld physics)
    {
        for (int layer = 0; layer < 32; layer++)
            physics.IgnoreLayerCollision(GameLayers.Head, layer, ignore: layer is not (GameLayers.Ground or GameLayers.Blocking));
    }

    /// <summary>Streaks rushing past the camera, shown while the bike is fast.</summary>
    private static GameObject SpeedLines(GameObject camera)
    {
        var obj = camera.CreateChild("SpeedEffect");
        obj.Transform.LocalPosition = new Vector3(0f, 0f, 9f);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var e = obj.AddComponent<ParticleEmitter>();
        e.StartColor = new Color(1f, 1f, 1f, 0.35f);
        e.StartSize = 0.04f;
        e.EndSizeScale = 0.5f;
        e.StartSpeed = 30f;
        e.StartLifetime = 0.3f;
        e.EmissionRate = 70f;
        e.Shape = EmitterShape.Sphere;
        e.Radius = 3.5f;
        e.Space = SimulationSpace.Local;
        e.MaxParticles = 40;
        e.Additive = true;
        obj.SetActive(false);
        return obj;
    }

    private static AudioSource Source(GameObject parent, string name, AudioClip clip)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>"CITY 2  ·  name" of the level the profile asks for.</summary>
    private static string LevelTitle(Engine.Hosting.Runtime runtime, CityLevelLibrary library)
    {
        // The gameplay manager reads the same entry and reports a level outside the list.
        int level = LevelProgress.Chosen(runtime.Profile, GameMode.CityStunts, library.Count, log: null);
        string name = library.GetOrStandIn(level, runtime.Log).Name;
        return $"CITY {(level + 1).ToString(CultureInfo.InvariantCulture)}  \u00B7  {name.ToUpperInvariant()}";
    }
}
