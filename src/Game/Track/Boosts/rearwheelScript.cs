using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Track.Gameplay;
using Game.Track.Levels.Components;
using Game.Track.Levels.Environments;

namespace Game.Track.Boosts;

/// <summary>
/// On a track bike's rear wheel: a surface named "boost" under the wheel adds 1 unit per second of speed along the bike
/// (the whole bike, rider included) every physics step while the throttle is held; a surface tagged "pulse" with an <see cref="applyForce"/> pushes the
/// frame by its force. Needs the wheel's rigid body; finds the manager at start.
/// </summary>
public sealed class rearwheelScript : Component
{
    /// <summary>How far past the tyre's radius a surface still counts as touched.</summary>
    public const float ContactSlack = 0.08f;

    public GameplayManager? gm;

    private Rigidbody? _wheel;
    private float _reach;
    private Rigidbody[] _bikeBodies = [];

    protected override void Start()
    {
        gm = Runtime.FindObjectOfType<GameplayManager>();
        _wheel = GetComponent<Rigidbody>();
        _reach = (GetComponent<SphereCollider>()?.Radius ?? 0.35f) + ContactSlack;
        _bikeBodies = Transform.Root.GameObject.GetComponentsInChildren<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        if (_wheel is null || gm?.motorcyleScript is not { body: { } frame } bike || !ReferenceEquals(bike.rearWheel, _wheel)) return;
        if (!Runtime.Physics.Raycast(_wheel.Transform.Position, -Vector3.UnitY, out var hit, _reach, bike.mask)) return;
        var surface = hit.Collider.GameObject;
        if (surface.Name == TrackEnvironment.BoostName && bike.accelerate)
        {
            // Wheels and rider are bodies of their own, jointed to the frame: they all get the change, or the joints
            // would share the frame's gain out among them and the bike would gain only part of it.
            var along = frame.Transform.TransformDirection(Vector3.UnitX);
            foreach (var part in _bikeBodies)
                if (!part.IsDestroyed) part.Velocity += along;
        }
        if (surface.CompareTag(PlayerScript.PulseTag) && surface.GetComponent<applyForce>() is { } push)
            frame.AddForce(push.Force, ForceMode.Acceleration);
    }
}
