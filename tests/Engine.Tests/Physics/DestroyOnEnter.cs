using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Destroys whatever enters its trigger, as a respawn does with the bike.</summary>
internal sealed class DestroyOnEnter : Component
{
    public int Hits;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Hits++;
        Destroy(other.GameObject);
    }
}
