namespace Engine.Physics;

/// <summary>A trigger and a collider that overlap: entered once, then stayed until they part.</summary>
internal sealed class TriggerPair
{
    public Collider A = null!;
    public Collider B = null!;
    public ulong Key;
    public int Stamp;
    public bool Entered;
}
