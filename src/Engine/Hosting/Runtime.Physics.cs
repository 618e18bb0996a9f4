using Engine.Physics;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    private PhysicsWorld? _physics;

    /// <summary>The rigid-body world; made and registered as an engine system the first time anything needs it.</summary>
    public PhysicsWorld Physics
    {
        get
        {
            if (_physics is null)
            {
                _physics = new PhysicsWorld();
                AddSystem(_physics);
            }
            return _physics;
        }
    }
}
