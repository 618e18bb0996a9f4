using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Controls;

namespace Game.City.OnFoot;

/// <summary>
/// Walks the rider on foot: the walking pad's four directions and the pad's left stick, taken relative to the way
/// <see cref="view"/> (the camera) looks, set the walk of the <see cref="CharacterController"/> on its object each
/// fixed step, and the figure (the object's first child) turns to face the way it walks. The camera's way is taken
/// when a walk begins and kept while it lasts: the camera swings round behind a rider walking towards it, and a way
/// that turned with it would send the rider in circles. <see cref="Steer"/>, when set, walks that way instead (the
/// built-in rider).
/// </summary>
public sealed class WalkingRider : Component
{
    public const float WalkSpeed = 3.6f;

    /// <summary>How fast the figure turns to the way it walks, degrees a second.</summary>
    public const float TurnRate = 600f;

    private const float StickDeadZone = 0.2f;

    public Transform? view;

    /// <summary>A way to walk across the ground, world axes, that overrides the controls; its length is the share of full speed.</summary>
    public Vector3? Steer { get; set; }

    private CharacterController? _controller;
    private bool _forward, _back, _left, _right;
    private Vector3? _frame;

    /// <summary>How fast the rider walks now, metres a second: what a walk cycle keeps step with.</summary>
    public float Speed => _controller is null ? 0f : new Vector3(_controller.Velocity.X, 0f, _controller.Velocity.Z).Length();

    protected override void Start() => _controller = GetComponent<CharacterController>();

    /// <summary>One of the walking pad's directions pressed or released.</summary>
    public void Hold(string control, bool down)
    {
        switch (control)
        {
            case WalkingControls.Forward: _forward = down; break;
            case WalkingControls.Back: _back = down; break;
            case WalkingControls.Left: _left = down; break;
            case WalkingControls.Right: _right = down; break;
        }
    }

    protected override void FixedUpdate()
    {
        if (_controller is null) return;
        var walk = Steer is { } steer ? new Vector3(steer.X, 0f, steer.Z) : FromControls();
        if (walk.LengthSquared() > 1f) walk = Vector3.Normalize(walk);
        _controller.WalkVelocity = walk * WalkSpeed;
        if (walk.LengthSquared() > 1e-4f && Transform.ChildCount > 0) Face(Transform.GetChild(0), walk);
    }

    /// <summary>The pad's and the stick's push as a walk across the ground: forward is where the camera looks.</summary>
    private Vector3 FromControls()
    {
        var input = Runtime.Input;
        float x = (_right ? 1f : 0f) - (_left ? 1f : 0f);
        float y = (_forward ? 1f : 0f) - (_back ? 1f : 0f);
        var stick = new Vector2(input.GetGamepadAxis(GamepadAxis.LeftX), input.GetGamepadAxis(GamepadAxis.LeftY));
        if (stick.LengthSquared() > StickDeadZone * StickDeadZone)
        {
            x += stick.X;
            y += stick.Y;
        }
        if (x == 0f && y == 0f)
        {
            _frame = null;
            return Vector3.Zero;
        }
        var forward = _frame ??= Flat(view is null ? Transform.Forward : view.Forward);
        // Right-handed with y up: facing +z, the right hand points to −x.
        var right = Vector3.Cross(forward, Vector3.UnitY);
        return forward * y + right * x;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    private void Face(Transform figure, Vector3 walk)
    {
        float heading = MathF.Atan2(walk.X, walk.Z) * Rotations.Rad2Deg;
        var wanted = Rotations.FromEuler(0f, heading, 0f);
        figure.Rotation = Game.Props.playerfollower.RotateTowards(figure.Rotation, wanted, TurnRate * Time.DeltaTime);
    }
}
