using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Controls;
using Game.Props;

namespace Game.City;

/// <summary>
/// The City camera: chases the bike from behind at a fixed pitch with a critically damped heading, pulls in when a
/// wall on <see cref="lineOfSightMask"/> stands between, widens its view with speed, cuts to the viewpoints the bike
/// carries (the next-view control), looks at the rider while the bike is crashed, and takes the on-screen riding controls. Goes on the
/// main camera; <see cref="target"/> and <see cref="starts"/> come from whoever made the bike.
/// </summary>
public sealed partial class BikeCamera : Component
{
    /// <summary>How far short of a blocking wall the camera stops: more than the near plane's half-diagonal at 90°.</summary>
    public const float WallMargin = 0.3f;

    /// <summary>Chase distances below this put the rider's helmet across the view.</summary>
    private const float CloseIn = 2f;

    /// <summary>How far past the look point the near plane reaches when pulled in: the rider's head and shoulders.</summary>
    private const float RiderDepth = 0.35f;

    /// <summary>The near plane the chase camera is drawn with, small so that it fits inside <see cref="WallMargin"/>.</summary>
    public const float NearClip = 0.1f;

    public Transform? target;
    public Transform? BikerMan;

    /// <summary>Smoothing time of the heading, seconds.</summary>
    public float smooth = 0.3f;
    public float distance = 5f;
    public float height = 1f;

    /// <summary>Downward pitch of the chase camera, degrees.</summary>
    public float Angle = 20f;
    public List<Transform> cameraSwitchView = new();
    public BikeUIClass BikeUI = new();
    public int lineOfSightMask;
    public float yVelocity;
    public float xVelocity;

    /// <summary>0 the chase camera, k the fixed viewpoint k − 1.</summary>
    public int Switch;
    public int gearst;
    public float thisAngle = -150f;
    public float restTime;
    public Rigidbody? myRigidbody;
    public BikeControl? bikeScript;
    public int PLValue;

    private Camera? _camera;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        if (_camera is not null) _camera.NearClip = NearClip;
    }

    /// <summary>Takes the bike's control, body, viewpoints and rider from <see cref="target"/>, as they are now.</summary>
    public void starts()
    {
        if (target is null) return;
        bikeScript = target.GameObject.GetComponent<BikeControl>();
        myRigidbody = target.GameObject.GetComponent<Rigidbody>();
        if (bikeScript is null) return;
        cameraSwitchView = bikeScript.bikeSetting.cameraSwitchView;
        BikerMan = bikeScript.bikeSetting.bikerMan;
    }

    protected override void LateUpdate()
    {
        if (target is null) return;
        float dt = Time.DeltaTime;
        if (restTime != 0f) restTime = BikeMath.MoveTowards(restTime, 0f, dt);
        ShowBikeUI();
        if (_camera is not null) _camera.FieldOfView = Math.Clamp((bikeScript?.speed ?? 0f) / 10f + 60f, 60f, 90f);
        if (Runtime.Input.ControlsDown.Contains(CityBikeControls.NextView)) CameraSwitch();
        if (_camera is not null) _camera.NearClip = NearClip;
        if (bikeScript is { crash: true })
        {
            if (BikerMan is not null) Transform.LookAt(BikerMan.Position, Vector3.UnitY);
            return;
        }
        if (Switch == 0) Chase(dt);
        else
        {
            var view = cameraSwitchView[Switch - 1];
            Transform.Position = view.Position;
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, view.Rotation, Math.Clamp(dt * 5f, 0f, 1f));
        }
    }

    private void Chase(float dt)
    {
        var own = Transform.EulerAngles;
        var aim = target!.EulerAngles;
        float yaw = BikeMath.SmoothDampAngle(own.Y, aim.Y, ref yVelocity, smooth, float.PositiveInfinity, dt);
        // The pitch keeps its smoothing state, though the chase camera holds its own fixed pitch.
        BikeMath.SmoothDampAngle(own.X, aim.X + Angle, ref xVelocity, smooth, float.PositiveInfinity, dt);
        Transform.EulerAngles = new Vector3(Angle, yaw, 0f);
        var back = Vector3.Transform(-Vector3.UnitZ, Transform.Rotation);
        var look = target.Position + new Vector3(0f, height, 0f);
        float d = AdjustLineOfSight(look, back);
        Transform.Position = look + back * d;
        // Pressed close by a wall, the camera would look into the rider's helmet: the near plane then reaches just past
        // the look point, so the view goes over the rider to the bike's front and the road. The wall stays behind it.
        if (_camera is not null) _camera.NearClip = d < CloseIn ? d + RiderDepth : NearClip;
    }

    /// <summary>
    /// How far back from <paramref name="target"/> along <paramref name="direction"/> the camera can go: <see cref="distance"/>,
    /// or short of the first blocking wall so that the camera stays <see cref="WallMargin"/> off its face, and its near
    /// plane on this side of it. The ray reaches past <see cref="distance"/>, so a wall just behind the chase point
    /// pulls the camera in too; a wall met at a grazing angle pulls it in further (up to five margins).
    /// </summary>
    public float AdjustLineOfSight(Vector3 target, Vector3 direction)
    {
        if (lineOfSightMask == 0) return distance;
        return WallClearance.Along(Runtime.Physics, target, Vector3.Normalize(direction), distance, WallMargin, lineOfSightMask);
    }

    /// <summary>Refreshes the dashboard values: the gear, and the rev needle's angle.</summary>
    public void ShowBikeUI()
    {
        if (bikeScript is null) return;
        gearst = bikeScript.currentGear;
        thisAngle = Math.Clamp(bikeScript.motorRPM / 20f - 175f, -180f, 90f);
    }

    /// <summary>The next view: the chase camera, then each fixed viewpoint in turn.</summary>
    public void CameraSwitch()
    {
        Switch++;
        if (Switch > cameraSwitchView.Count) Switch = 0;
    }
}
