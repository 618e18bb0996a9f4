using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Game.Content;
using Game.Content.Bikes;
using Game.Shell;
using Game.Track;
using Game.Track.Bikes;

namespace Game.TestCourse;

/// <summary>
/// Runs the test course: puts the profile's bike at the start, routes the driving buttons to it, counts and logs flips,
/// and after a crash (or on R) replaces it with a fresh bike at the start.
/// </summary>
public sealed class TestCourseManager : Component, IGameplayManager
{
    /// <summary>Seconds a crashed rider lies before a fresh bike is brought out.</summary>
    public const float RespawnDelay = 3f;

    public static readonly Vector3 StartPosition = new(2f, 0.02f, 0f);

    public SmoothFollow? cameraFollow;
    public CameraTargetFollow? cameraTarget;
    public Text? hud;
    public Button? throttleButton;
    public Button? brakeButton;
    public Button? leanBackButton;
    public Button? leanForwardButton;

    public int backFlips;
    public int frontFlips;
    public int bikeNumber;

    private float _crashedFor;
    private (int Back, int Front, bool Crashed, int Bike) _shown = (-1, -1, false, -1);

    public GameObject? Bike { get; private set; }
    public Motorcycle_Controller? Controller { get; private set; }

    protected override void Start()
    {
        bikeNumber = Math.Clamp(Runtime.Profile.GetInt(ProfileKeys.CurrentBike), 0, TrackBikes.Count - 1);
        SpawnBike();
    }

    protected override void Update()
    {
        if (Motorcycle_Controller.crashed)
        {
            if (_crashedFor == 0f)
            {
                Runtime.Log.Log($"Crash at x = {Controller?.body?.Transform.Position.X ?? 0f:F1}");
                Runtime.RaiseGameEvent("crash");
            }
            _crashedFor += Time.DeltaTime;
        }
        if (Runtime.Input.GetKeyDown(Key.R) || _crashedFor >= RespawnDelay) SpawnBike();
        RefreshHud();
    }

    /// <summary>Replaces the current bike with a fresh one at the start; held buttons keep acting on the new bike.</summary>
    public void SpawnBike() => SpawnBike(StartPosition);

    /// <summary>Replaces the current bike with a fresh one standing on the ground at <paramref name="position"/>.</summary>
    public void SpawnBike(Vector3 position)
    {
        if (Bike is not null) Destroy(Bike);
        _crashedFor = 0f;
        Bike = Runtime.Instantiate(TrackBikeTemplates.Template(bikeNumber), position, Quaternion.Identity);
        Controller = Bike.GetComponent<Motorcycle_Controller>();
        if (Controller is null) return;
        AddCrashSensors(Bike);
        Controller.GM = this;
        Controller.accelerate = throttleButton?.IsPressed ?? false;
        Controller.brake = brakeButton?.IsPressed ?? false;
        Controller.left = leanBackButton?.IsPressed ?? false;
        Controller.right = leanForwardButton?.IsPressed ?? false;
        if (cameraTarget is not null && Controller.body is not null)
        {
            cameraTarget.bike = Controller.body.Transform;
            cameraTarget.Transform.Position = Controller.body.Transform.Position;
        }
        if (cameraFollow is not null) cameraFollow.target = cameraTarget?.Transform;
        Runtime.Log.Log($"Bike {bikeNumber} ({TrackBikes.Specs[bikeNumber].Name}) at the start");
    }

    /// <summary>The rider's body and head sensors, and every bike body that can run into the wall.</summary>
    private static void AddCrashSensors(GameObject bike)
    {
        foreach (var collider in bike.GetComponentsInChildren<Collider>())
            if (collider.IsTrigger && collider.GetComponent<CrashSensor>() is null) collider.GameObject.AddComponent<CrashSensor>();
        foreach (var body in bike.GetComponentsInChildren<Rigidbody>())
            if (body.GameObject.Layer == GameLayers.Motorcycle) body.GameObject.AddComponent<CrashSensor>();
    }

    public void backwardFlip()
    {
        backFlips++;
        Runtime.Log.Log($"Backward flip ({backFlips})");
        Runtime.RaiseGameEvent("backwardFlip", ("count", backFlips));
    }

    public void forwardFlip()
    {
        frontFlips++;
        Runtime.Log.Log($"Forward flip ({frontFlips})");
        Runtime.RaiseGameEvent("forwardFlip", ("count", frontFlips));
    }

    public void SetThrottle(bool held) { if (Controller is not null) Controller.Accelerate = held; }
    public void SetBrake(bool held) { if (Controller is not null) Controller.Brake = held; }
    public void SetLeanBack(bool held) { if (Controller is not null) Controller.Left = held; }
    public void SetLeanForward(bool held) { if (Controller is not null) Controller.Right = held; }
    public void Jump() => Controller?.jump();

    private void RefreshHud()
    {
        var now = (backFlips, frontFlips, Motorcycle_Controller.crashed, bikeNumber);
        if (hud is null || now == _shown) return;
        _shown = now;
        string state = Motorcycle_Controller.crashed ? "  CRASHED - R for a new bike" : "";
        hud.Content = $"{TrackBikes.Specs[bikeNumber].Name}   back flips {backFlips}   front flips {frontFlips}{state}";
    }
}
