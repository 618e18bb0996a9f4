using Engine.Physics;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    private PhysicsWorld? _physics;

    /// <summary>The rigid-body world; made and registered as an engine system the first time anything needs it.</summary>
    public PhysicsWorld Physics => _physics ??= Added(new PhysicsWorld { Log = line => _log.Log(line) });
}
