using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A walking capsule standing on its object's origin. Each fixed step it walks by <see cref="WalkVelocity"/> and falls
/// under the world's gravity, slides along walls and too-steep slopes, climbs steps up to <see cref="StepOffset"/> and
/// slopes up to <see cref="SlopeLimit"/>, and tells whether it stands on the ground. Needs a kinematic
/// <see cref="Rigidbody"/> and a <see cref="CapsuleCollider"/> on its object, which it adds when missing, so that
/// trigger volumes and pushed bodies meet it like any other body.
/// </summary>
public sealed partial class CharacterController : Component
{
    public const int MaxContacts = 16;

    public float Radius = 0.3f;
    public float Height = 1.8f;
    public float StepOffset = 0.3f;

    /// <summary>Steepest ground, degrees from level, that the capsule stands and walks on; steeper is a wall.</summary>
    public float SlopeLimit = 45f;

    /// <summary>The walk asked for, metres a second across the ground; whatever steers the character sets it.</summary>
    public Vector3 WalkVelocity;

    [NotCloned] private CapsuleShape? _shape;
    [NotCloned] private CharacterContact[]? _contacts;
    private Rigidbody? _body;

    public bool IsGrounded { get; private set; }

    /// <summary>Upward speed, metres a second: negative while falling, 0 on the ground.</summary>
    public float VerticalSpeed { get; private set; }

    /// <summary>How far the capsule really moved in the last step, over the step: slower than asked against a wall.</summary>
    public Vector3 Velocity { get; private set; }

    private float HalfSegment => MathF.Max(0f, Height * 0.5f - Radius);

    protected override void Awake()
    {
        _shape = new CapsuleShape(Radius, HalfSegment * 2f);
        _contacts = new CharacterContact[MaxContacts];
        _body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        _body.IsKinematic = true;
        _body.UseGravity = false;
        var capsule = GetComponent<CapsuleCollider>() ?? GameObject.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        capsule.Center = new Vector3(0f, Height * 0.5f, 0f);
    }

    /// <summary>Puts the character at a pose at once, standing still: a respawn, not a walk.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        VerticalSpeed = 0f;
        Velocity = Vector3.Zero;
        IsGrounded = false;
    }

    protected internal override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (dt <= 0f) return;
        float gravity = Runtime.Physics.Gravity.Y;
        VerticalSpeed = IsGrounded ? gravity * dt : VerticalSpeed + gravity * dt;
        var start = Transform.Position;
        var walk = new Vector3(WalkVelocity.X, 0f, WalkVelocity.Z);
        var end = Move(start, (walk + new Vector3(0f, VerticalSpeed, 0f)) * dt);
        Velocity = (end - start) / dt;
        if (IsGrounded) VerticalSpeed = 0f;
        if (_body is not null) _body.MovePosition(end);
        else Transform.Position = end;
    }
}
