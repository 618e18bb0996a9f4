using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using Jitter2;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The rigid-body world of one runtime, on Jitter2. Each fixed step: apply structural changes, teleport bodies whose
/// transforms game code moved, step the simulation (deterministic, single-threaded, four substeps), write the bodies'
/// poses back to their transforms, then deliver trigger and collision callbacks.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem
{
    /// <summary>Every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    public const int Substeps = 4;

    private readonly World _world;
    private readonly float _stepSeconds = GameClock.FixedStepSeconds;
    private readonly List<Rigidbody> _forced = new();
    private readonly List<Rigidbody> _moves = new();
    private bool _stepping;

    internal PhysicsWorld()
    {
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = Substeps,
            SolverIterations = (4, 2),
        };
        var pairs = new PairFilter(this);
        _world.BroadPhaseFilter = pairs;
        _world.DynamicTree.Filter = pairs.FromTwoBodies;
        ResizePairTable(PairTableSlots);
        _arbiterTablePresized = PresizeArbiterTable();
        _world.PreSubStep += OnPreSubStep;
        _world.PostSubStep += OnPostSubStep;
        _onBeginCollide = OnBeginCollide;
        _rayPre = RayPre;
        _rayPost = RayPost;
        for (int i = 0; i < 32; i++) _collides[i] = ~0u;
    }

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>Whether queries report trigger colliders when they do not say.</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>
    /// Raised at the start of each of the step's substeps with the substep's length, after the continuous forces:
    /// the place for impulses that must follow the bodies closely (a ray-cast wheel's suspension). Ray casts work here.
    /// </summary>
    public event Action<float>? BeforeSubstep;

    void IEngineSystem.FixedStep(float deltaSeconds) => Simulate(deltaSeconds);

    /// <summary>One fixed step of the world and its callbacks (the runtime calls this after the components' fixed step).</summary>
    public void Simulate(float deltaSeconds)
    {
        SyncTransforms();
        for (int i = 0; i < _moves.Count; i++)
            if (_moves[i].Handle is not null) _moves[i].BeginMove(deltaSeconds);
        _lastArbiter = null;
        _stepping = true;
        try
        {
            _world.Step(deltaSeconds, false);
        }
        finally
        {
            _stepping = false;
        }
        for (int i = 0; i < _forced.Count; i++) _forced[i].ClearForces();
        _forced.Clear();
        for (int i = 0; i < _moves.Count; i++) _moves[i].EndMove();
        _moves.Clear();
        WriteBack();
        UpdateTriggers();
        DeliverCollisions();
    }

    /// <summary>Applies pending collider, body and joint changes and teleports moved transforms now (queries call this).</summary>
    public void SyncTransforms()
    {
        if (_stepping) return;
        Flush();
        SyncDirtyPoses();
    }

    internal void QueueForces(Rigidbody body) => _forced.Add(body);

    internal void QueueMove(Rigidbody body) => _moves.Add(body);

    internal JVector GravityPerSubstep(RigidbodyConstraints constraints)
    {
        var g = (Vector3)_world.Gravity * (_stepSeconds / Substeps);
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) g.X = 0f;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) g.Y = 0f;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) g.Z = 0f;
        return g;
    }

    private void OnPreSubStep(TimeStep step)
    {
        float h = step.SubstepDt;
        for (int i = 0; i < _forced.Count; i++)
        {
            var rb = _forced[i];
            if (rb.Handle is not null) rb.IntegrateQueued(h);
        }
        BeforeSubstep?.Invoke(h);
    }

    /// <summary>Frozen own axes and the spin limit, held after every substep.</summary>
    private void OnPostSubStep(TimeStep step)
    {
        for (int i = 0; i < _moving.Count; i++)
        {
            var handle = _moving[i];
            ref var data = ref handle.Body.Data;
            if (data.MotionType != Jitter2.Dynamics.MotionType.Dynamic || !data.IsActive) continue;
            var rb = handle.Owner!;
            Vector3 w = data.AngularVelocity;
            if (rb.HasRotationFreeze)
            {
                w = rb.ConstrainAngular(w, data.Orientation);
                data.Orientation = rb.ConstrainOrientation(data.Orientation);
            }
            data.AngularVelocity = rb.ClampSpin(w);
        }
    }
}
