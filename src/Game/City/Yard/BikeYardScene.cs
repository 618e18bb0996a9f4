using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.City.Bikes;
using Game.City.Effects;
using Game.Content;
using Game.Controls;
using Game.Shell;

namespace Game.City.Yard;

/// <summary>
/// The "BikeYard" scene: flat ground with a long drag strip, a kicker ramp beside it and a wall behind the start on
/// the camera's blocking layer, street lamps that light at night (key N); an automatic and a manual police City bike
/// side by side, the tyre marks, the chase camera, the riding buttons and bindings, and a dashboard with speed and gear.
/// </summary>
public static class BikeYardScene
{
    public const string Name = "BikeYard";

    /// <summary>Where the ridden bikes stand at the start, on either side of the strip's centre line, facing +Z.</summary>
    public static readonly Vector3[] StartPositions = [new(-1.6f, CityBikeBuilder.RideHeight, 0f), new(1.6f, CityBikeBuilder.RideHeight, 0f)];

    public static void Build(Scene scene)
    {
        var settings = SceneKit.Sky(scene, night: false, 120f, 900f);
        settings.SunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.75f, 0.45f));
        var sun = SceneKit.Sun(scene);
        YardGround.Build(scene);
        scene.CreateObject("Skidmarks").AddComponent<Skidmarks>();

        var bikes = new BikeControl[2];
        for (int i = 0; i < bikes.Length; i++)
        {
            bool automatic = i == 0;
            var root = scene.CreateObject(automatic ? "AutomaticBike" : "ManualBike");
            var look = automatic
                ? new CityBikeLook(new Color(0.85f, 0.12f, 0.1f), new Color(0.95f, 0.95f, 0.95f))
                : new CityBikeLook(new Color(0.1f, 0.35f, 0.85f), new Color(1f, 0.8f, 0.1f));
            bikes[i] = CityBikeBuilder.Build(root, look, automatic, police: !automatic);
            root.Transform.Position = StartPositions[i];
        }

        var cameraObject = SceneKit.MainCamera(scene, 60f, 900f);
        cameraObject.Transform.Position = StartPositions[0] + new Vector3(0f, 2.7f, -4.7f);
        var camera = cameraObject.AddComponent<BikeCamera>();
        camera.lineOfSightMask = 1 << GameLayers.Blocking;

        var manager = scene.CreateObject("YardManager").AddComponent<YardManager>();
        manager.bikes = bikes;
        manager.bikeCamera = camera;
        manager.bikeSwitch = manager.GameObject.AddComponent<BikeSwitch>();
        manager.bikeSwitch.Bikes = Array.ConvertAll(bikes, b => b.GameObject);
        manager.bikeSwitch.MyCamera = cameraObject;

        var night = manager.GameObject.AddComponent<YardNight>();
        night.Sun = sun;
        night.StreetLamps = YardNight.BuildStreetLamps(scene, YardGround.StripHalfWidth, 400f);
        foreach (var bike in bikes)
            night.Headlights.AddRange(bike.GetComponentsInChildren<Light>(includeInactive: true).Where(l => l.Name == BikeDress.HeadlightName));

        var canvas = scene.CreateObject("RidingCanvas");
        canvas.AddComponent<Canvas>();
        RidingButtons.Build(canvas, camera, manager.ResetBike, manager.NextBike);
        BikeDashboard.Build(canvas, camera);
        CityBikeControls.Bindings.Bind(scene.Runtime.Input);
    }
}
