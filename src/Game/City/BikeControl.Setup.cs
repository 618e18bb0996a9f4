using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Game.City.Effects;

namespace Game.City;

public sealed partial class BikeControl
{
    /// <summary>The visual wheels' own colliders, which carry the bike only while it is crashed.</summary>
    private Collider?[] _wheelMeshColliders = [];

    protected override void Start()
    {
        if (bikeSetting.automaticGear) NeutralGear = false;
        myRigidbody = GetComponent<Rigidbody>();
        if (bikeSetting.bikeSteer is { } handlebar) SteerRotation = handlebar.LocalRotation;
        var connect = bikeWheels.wheels;
        wheels = new WheelComponent[2];
        wheels[0] = SetWheelComponent(connect.wheelFront!, connect.AxleFront!, false, bikeSetting.maxSteerAngle, 0f);
        wheels[1] = SetWheelComponent(connect.wheelBack!, connect.AxleBack!, true, 0f, 0f);
        foreach (var w in wheels)
        {
            var t = w.collider.Transform;
            t.LocalPosition = t.LocalPosition with { X = 0f };
        }
        var setting = bikeWheels.setting;
        foreach (var w in wheels)
        {
            var c = w.collider;
            c.SuspensionDistance = setting.Distance;
            c.SuspensionSpring = c.SuspensionSpring with { Spring = bikeSetting.springs, Damper = bikeSetting.dampers };
            c.Radius = setting.Radius;
            c.Mass = setting.Weight;
            c.ForwardFriction = c.ForwardFriction with
            {
                AsymptoteValue = 0.5f,
                ExtremumSlip = 0.4f,
                AsymptoteSlip = 0.8f,
                Stiffness = bikeSetting.FC_stiffness,
            };
            c.SidewaysFriction = c.SidewaysFriction with
            {
                AsymptoteValue = 0.75f,
                ExtremumSlip = 0.2f,
                AsymptoteSlip = 0.5f,
                Stiffness = bikeSetting.FC_stiffness,
            };
        }
        _wheelMeshColliders = [wheels[0].wheel.GameObject.GetComponent<Collider>(), wheels[1].wheel.GameObject.GetComponent<Collider>()];
        _tracedGear = currentGear;
        _tracedNeutral = NeutralGear;
    }

    /// <summary>
    /// Builds one wheel: a collider object named after the visual wheel, under the root, at the visual wheel's place and
    /// in the root's attitude, and its record. <paramref name="pos_y"/> is not used: the record's height is measured.
    /// </summary>
    public WheelComponent SetWheelComponent(Transform wheel, Transform axle, bool drive, float maxSteer, float pos_y)
    {
        var obj = GameObject.CreateChild(wheel.GameObject.Name + "WheelCollider");
        obj.Layer = GameObject.Layer;
        obj.Transform.Position = wheel.Position;
        obj.Transform.EulerAngles = Transform.EulerAngles;
        float height = obj.Transform.LocalPosition.Y;
        var collider = obj.AddComponent<WheelCollider>();
        // The painter is made with its wheel, so a bike made after the scene's marks still lays them; contact switches it on.
        obj.AddComponent<WheelSkidmarks>().Enabled = false;
        return new WheelComponent
        {
            wheel = wheel,
            axle = axle,
            collider = collider,
            drive = drive,
            pos_y = height,
            maxSteer = maxSteer,
            startPos = axle.LocalPosition,
        };
    }

    /// <summary>
    /// While enabled: airborne, the front stiffness is set to 1.5; half a second after landing, if still down, to 3.
    /// The colliders took the value at start, so this changes only the stored setting.
    /// </summary>
    private void StiffnessToggle()
    {
        if (!stifffunc) return;
        if (!grounded)
        {
            oncetimecall = true;
            bikeSetting.FC_stiffness = 1.5f;
        }
        else if (oncetimecall)
        {
            StartCoroutine(settingback());
            oncetimecall = false;
        }
    }

    public IEnumerator settingback()
    {
        yield return new WaitForSeconds(0.5f);
        if (grounded) bikeSetting.FC_stiffness = 3f;
    }

    private static Quaternion AboutX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Rotations.Deg2Rad);
}
