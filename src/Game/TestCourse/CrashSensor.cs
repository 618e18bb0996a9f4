using Engine.Core;
using Engine.Physics;
using Game.Track;

namespace Game.TestCourse;

/// <summary>
/// The course's crash rule, on the rider's body and head (their trigger touching the ground or a hurdle) and on the
/// bike's bodies (running into a hurdle): signals the crash that hands the rider over as a rag doll.
/// </summary>
public sealed class CrashSensor : Component
{
    public const string HurdleTag = "hurdle";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Motorcycle_Controller.GroundTag) || other.GameObject.CompareTag(HurdleTag)) Signal();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(HurdleTag)) Signal();
    }

    private static void Signal()
    {
        if (!Motorcycle_Controller.crash) Motorcycle_Controller.crash = true;
    }
}
