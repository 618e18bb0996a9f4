using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Track.Replays;

namespace Game.Track.Ghosts;

/// <summary>
/// The ghost of a level's best ride: a see-through bike and rider that stand, at each step of the ride, where the best
/// ride's bike stood after as many steps. It only follows the poses kept in the best ride's replay, so it has no body,
/// touches nothing and changes nothing of the ride. It shows while the player rides and the best ride lasts; none
/// when the profile says "GhostOff" = 1, while a replay is watched, or when the level has no best replay with poses.
/// Sits on its own object; the scene sets <see cref="ride"/>, <see cref="bikes"/> and, for a bike other than the
/// track's side-on one, how it stands off the ride, its axle, its wheels and its dress.
/// </summary>
public sealed class BikeGhost : Component
{
    /// <summary>How far behind the player's lane the ghost rides, so the player's own bike is drawn in front of it.</summary>
    public const float LaneOffset = 0.6f;

    public IRide? ride;

    /// <summary>The bike templates by bike number, to dress the ghost as the bike the best ride was ridden on.</summary>
    public Template[] bikes = [];

    /// <summary>The level whose best ride the ghost follows; set by the scene before the first frame.</summary>
    public int mode;
    public int level;

    /// <summary>Where the ghost stands beside the best ride's pose: behind the track's lane, so the player's bike is drawn in front.</summary>
    public Vector3 offset = new(0f, 0f, -LaneOffset);

    /// <summary>The axis in the bike's frame its wheels roll forward about: the track bike rides along +X, a City bike along +Z.</summary>
    public Vector3 axle = -Vector3.UnitZ;

    /// <summary>Wheel radius by bike number, metres.</summary>
    public float[] wheelRadii = [];

    /// <summary>Dresses the ghost's bike for the best ride before its look is read (a City bike seats the ride's rider).</summary>
    public Action<GameObject, RideReplay>? dress;

    private BikePose[] _poses = [];
    private Transform? _rear;
    private Transform? _front;
    private Vector3 _rearAxle;
    private Vector3 _frontAxle;
    private float _wheelRadius = 0.35f;
    private float[] _rolled = [];
    private bool _shown;

    /// <summary>True once a best ride with poses was found and the ghost was made.</summary>
    public bool Ready => _poses.Length > 0;

    /// <summary>The pose shown now, or null while the ghost is hidden.</summary>
    public BikePose? Shown => _shown ? Current : null;

    private BikePose Current { get; set; }

    protected override void Start()
    {
        if (!GhostSetting.IsOn(Runtime.Profile) || RideReplays.Watching(Runtime) is not null) return;
        if (RideReplays.Best(Runtime, mode, level) is not { Poses.Count: > 0 } best) return;
        var parts = GhostModel.Build(Runtime, bikes.Length == 0 ? throw new InvalidOperationException("The ghost has no bike templates.")
            : bikes[best.Bike >= 0 && best.Bike < bikes.Length ? best.Bike : 0], bike => dress?.Invoke(bike, best));
        var material = GhostModel.NewMaterial();
        Piece(GameObject, parts.Body, material);
        _rear = Piece(GameObject.CreateChild("RearWheel"), parts.RearWheel, material).Transform;
        _front = Piece(GameObject.CreateChild("FrontWheel"), parts.FrontWheel, material).Transform;
        _rearAxle = parts.RearAxle;
        _frontAxle = parts.FrontAxle;
        _rear.LocalPosition = _rearAxle;
        _front.LocalPosition = _frontAxle;
        if (wheelRadii.Length > 0) _wheelRadius = wheelRadii[Math.Clamp(best.Bike, 0, wheelRadii.Length - 1)];
        _poses = [.. best.Poses];
        _rolled = Rolled(_poses);
        Show(false);
    }

    protected override void LateUpdate()
    {
        if (_poses.Length == 0) return;
        long step = ride is { Riding: true } r ? r.RideSteps : -1;
        bool show = step >= 0 && step < _poses.Length;
        if (show != _shown) Show(show);
        if (!show) return;
        var pose = _poses[step];
        Current = pose;
        Transform.SetPositionAndRotation(pose.Position + offset, pose.Rotation);
        // The wheels turn by the ground the bike has covered, as a rolling wheel does.
        var spin = Quaternion.CreateFromAxisAngle(axle, _rolled[step] / _wheelRadius);
        _rear!.LocalRotation = spin;
        _front!.LocalRotation = spin;
    }

    /// <summary>Metres the best ride's bike had covered at each pose, along its own way forward (backing up rolls the wheels back).</summary>
    private float[] Rolled(BikePose[] poses)
    {
        var rolled = new float[poses.Length];
        var forward = Vector3.Cross(axle, Vector3.UnitY);
        for (int i = 1; i < poses.Length; i++)
        {
            var moved = poses[i].Position - poses[i - 1].Position;
            rolled[i] = rolled[i - 1] + Vector3.Dot(moved, Vector3.Transform(forward, poses[i].Rotation));
        }
        return rolled;
    }

    private void Show(bool show)
    {
        _shown = show;
        foreach (var child in Transform.Children) child.GameObject.SetActive(show);
        if (GameObject.GetComponent<MeshRenderer>() is { } body) body.Enabled = show;
    }

    private static MeshRenderer Piece(GameObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        return renderer;
    }
}
