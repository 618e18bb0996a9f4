using Engine.Core;
using Engine.Physics;

namespace Game.Track;

/// <summary>On the rider's body and head: touching the ground or a hurdle signals a crash to the bike controller.</summary>
public sealed class RiderCrashTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (Motorcycle_Controller.crash) return;
        if (other.GameObject.CompareTag(Motorcycle_Controller.GroundTag) || other.GameObject.CompareTag("hurdle"))
            Motorcycle_Controller.crash = true;
    }
}
