/*
 * Records contact callbacks as counters and lists, so that a test can step the scene first and
 * check afterwards what its object received.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Counts the contact callbacks its object receives and remembers the other side of each.</summary>
internal sealed class ContactLog : Component
{
    public int Enters;
    public int Stays;
    public int Exits;
    public int CollisionEnters;
    public readonly List<string> Others = new();
    public readonly List<string> CollisionTags = new();

    protected internal override void OnTriggerEnter(Collider other) { Enters++; Others.Add(other.Name); }
    protected internal override void OnTriggerStay(Collider other) => Stays++;
    protected internal override void OnTriggerExit(Collider other) => Exits++;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        CollisionEnters++;
        // The tag is copied out at once because the collision object is reused after the callback.
        CollisionTags.Add(collision.GameObject.Tag);
    }
}
