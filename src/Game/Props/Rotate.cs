using System.Numerics;
using Engine.Core;

namespace Game.Props;

/// <summary>
/// Spins its object about one of its own axes and/or slides it along one, every frame; switched off, it puts the
/// object back to the pose it had at its first start. Spinning while sliding carries the object round a circle.
/// </summary>
public sealed class Rotate : Component
{
    public Axis rotationAxis;
    public Direction direction;
    public float RotationSpeed = 5f;
    public float directionSpeeed = 5f;
    public bool Translate;
    public bool rotate;
    public Vector3 startingPosition;
    public Vector3 startingrotation;

    private bool _recorded;

    protected override void Start()
    {
        startingPosition = Transform.Position;
        startingrotation = Transform.EulerAngles;
        _recorded = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (rotate) Transform.Rotate(OwnAxis((int)rotationAxis), RotationSpeed * dt);
        if (Translate) Transform.Translate(OwnAxis((int)direction) * (directionSpeeed * dt));
    }

    protected override void OnDisable()
    {
        if (!_recorded) return;
        Transform.Position = startingPosition;
        Transform.EulerAngles = startingrotation;
    }

    private static Vector3 OwnAxis(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}
