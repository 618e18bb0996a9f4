using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Bit b of entry a: layer a collides with layer b.</summary>
    private readonly uint[] _collides = new uint[32];

    /// <summary>Turns collisions (and trigger reports) between two layers off or back on.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            _collides[layerA] &= ~(1u << layerB);
            _collides[layerB] &= ~(1u << layerA);
        }
        else
        {
            _collides[layerA] |= 1u << layerB;
            _collides[layerB] |= 1u << layerA;
        }
        RulesChanged();
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !LayersCollide(layerA, layerB);

    /// <summary>Turns collisions (and trigger reports) between two particular colliders off or back on.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == b) return;
        if (ignore)
        {
            if (IsIgnored(a, b)) return;
            (a.Ignored ??= new List<Collider>()).Add(b);
            (b.Ignored ??= new List<Collider>()).Add(a);
        }
        else
        {
            a.Ignored?.Remove(b);
            b.Ignored?.Remove(a);
        }
        RulesChanged();
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => IsIgnored(a, b);

    private bool LayersCollide(int a, int b) => (_collides[a & 31] & (1u << (b & 31))) != 0;

    private static bool IsIgnored(Collider a, Collider b)
    {
        var list = a.Ignored;
        if (list is null || b.Ignored is null) return false;
        if (b.Ignored.Count < list.Count) { list = b.Ignored; b = a; }
        for (int i = 0; i < list.Count; i++)
            if (list[i] == b) return true;
        return false;
    }

    /// <summary>Whether two colliders may touch or report to each other at all.</summary>
    private bool MayInteract(Collider a, Collider b) =>
        LayersCollide(a.GameObject.Layer, b.GameObject.Layer) && !IsIgnored(a, b);

    /// <summary>Saved contacts were made under the old rules: drop them and wake the bodies so the new rules apply at once.</summary>
    private void RulesChanged()
    {
        for (int i = 0; i < _moving.Count; i++)
        {
            var body = _moving[i].Body;
            body.ClearContactCache();
            body.SetActivationState(true);
        }
    }

    /// <summary>Called by the broad phase for every candidate pair each step: read-only apart from the trigger candidate list.</summary>
    internal bool AcceptPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (ShapeColliders.Of(proxyA) is not { } a || ShapeColliders.Of(proxyB) is not { } b) return true;
        if (!MayInteract(a, b)) return false;
        var ha = a.Body;
        var hb = b.Body;
        if (ha is null || hb is null) return false;
        if (a.IsTrigger || b.IsTrigger)
        {
            if (!ha.IsStatic || !hb.IsStatic) _candidates.Add(new ShapePair((RigidBodyShape)proxyA, (RigidBodyShape)proxyB));
            return false;
        }
        return !ha.IgnoresBody(hb);
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0..31.");
    }
}
