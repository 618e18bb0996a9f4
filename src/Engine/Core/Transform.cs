using System.Numerics;

namespace Engine.Core;

/// <summary>Position, rotation and scale of one object, local to its parent; world values are derived on read.</summary>
public sealed class Transform
{
    /// <summary>
    /// The order of this list is the sibling order that GetSiblingIndex reports and that searches
    /// and activation follow.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public IReadOnlyList<Transform> Children => _children;
    public Transform Root => Parent?.Root ?? this;

    /// <summary>Raised whenever this transform's own local pose is set (physics uses it to teleport bodies).</summary>
    internal event Action? PoseSet;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocalPose(value, _localRotation);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocalPose(_localPosition, Quaternion.Normalize(value));
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        // Unlike position and rotation, a scale change raises no PoseSet, so a subscriber is not
        // told of it.
        set => _localScale = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        // Going through LocalPosition rather than the field is what raises PoseSet.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // The local rotation is on the right so that it applies first, inside the parent's frame;
        // the setter undoes the parent's part from the left.
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>
    /// Scales multiply axis by axis without regard to rotation: a parent of (2, 1, 1) and a child
    /// of (3, 1, 1) give (6, 1, 1). Under a rotated parent with unequal scales this only
    /// approximates the true shape.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Sets world position and rotation together, with one pose notification.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Parent is null) SetLocalPose(position, Quaternion.Normalize(rotation));
        else SetLocalPose(Parent.InverseTransformPoint(position), Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation));
    }

    /// <summary>
    /// Takes a local pose and notifies, unless it is the pose already held: a rig that sets the same angles every frame
    /// (a bike held in its plane) would otherwise have physics look over every body under it each step for nothing.
    /// </summary>
    private void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        if (position == _localPosition && rotation == _localRotation) return;
        _localPosition = position;
        _localRotation = rotation;
        PoseSet?.Invoke();
    }

    /// <summary>
    /// World pose written by the physics step, through the frame of this transform's parent read beforehand (unused
    /// for a root): no pose notification back to the body. The same sums as <see cref="InverseTransformPoint"/>.
    /// </summary>
    internal void SetWorldPoseFromSimulation(Vector3 position, Quaternion rotation, in ParentFrame parent)
    {
        if (Parent is null)
        {
            _localPosition = position;
            _localRotation = rotation;
            return;
        }
        var local = Vector3.Transform(position - parent.Position, parent.InverseRotation);
        _localPosition = new Vector3(Safe(local.X, parent.Scale.X), Safe(local.Y, parent.Scale.Y), Safe(local.Z, parent.Scale.Z));
        _localRotation = Quaternion.Normalize(parent.InverseRotation * rotation);
    }

    /// <summary>
    /// Scale, then rotation, then translation. With position (10, 0, 0), a 90 degree turn about Y
    /// and scale 2, the local point (0, 0, 1) goes to (0, 0, 2), then (2, 0, 0), then (12, 0, 0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes TransformPoint in reverse order: translation, rotation, then scale. An axis with
        // zero scale cannot be inverted and yields 0.
        var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var s = LossyScale;
        return new Vector3(Safe(local.X, s.X), Safe(local.Y, s.Y), Safe(local.Z, s.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>World matrix (scale, then rotation, then translation) for drawing.</summary>
    public Matrix4x4 LocalToWorldMatrix =>
        Matrix4x4.CreateScale(LossyScale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    /// <summary>
    /// A local delta is turned by the rotation but not scaled, so its length is in world units.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees about the object's own axes, or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Rotations.FromEuler(eulerDegrees);
        // On the left, q applies after the current rotation, about the world's axes; on the right
        // it applies before it, about the object's own.
        Rotation = worldSpace ? q * Rotation : Rotation * q;
    }

    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        // The axis may have any length except zero, which would normalize to NaN.
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.Deg2Rad);
        Rotation = worldSpace ? q * Rotation : Rotation * q;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // A target at the object's own position gives no direction, so the rotation is left as it
        // is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(dir, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Reparents; with <paramref name="worldPositionStays"/> the world pose is kept, else the local one.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Safe(worldScale.X, parentScale.X), Safe(worldScale.Y, parentScale.Y), Safe(worldScale.Z, parentScale.Z));
            _localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
            _localRotation = Quaternion.Normalize(parent is null ? worldRot : Quaternion.Inverse(parent.Rotation) * worldRot);
        }
        // Notified even where the local pose stayed as it was: a new parent moves the bodies below it.
        PoseSet?.Invoke();
        GameObject.OnParentChanged();
    }

    /// <summary>A descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Each part is matched against direct children only, so "a/b" finds b under a, while "b"
        // alone does not reach a grandchild. The first sibling of that name wins, active or not,
        // with no return to a later one if the path then fails.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so a transform counts as a child of itself.
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// A root has no sibling list here, so its index comes from the scene's root list, or is 0
    /// without a scene.
    /// </summary>
    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    /// <summary>
    /// Only the parent's list entry goes; Parent itself stays set, so the world getters still
    /// resolve through it.
    /// </summary>
    internal void DetachFromParentForDestroy() => Parent?._children.Remove(this);

    private static float Safe(float value, float divisor) => divisor == 0f ? 0f : value / divisor;
}
