using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Track.Levels;

namespace Game.Track.Gameplay;

/// <summary>
/// The route marker's contacts, on the marker's object beside its <see cref="PlayerScript"/> and its small trigger
/// sphere: the finish volume finishes the level; inside a "pulse" volume its <see cref="applyForce"/> pushes the frame
/// with gravity off; leaving a "pulse" or "forward" volume turns gravity back on and stops the frame dead.
/// </summary>
public sealed class RouteMarkerTriggers : Component
{
    public const string PulseTag = "pulse";
    public const string ForwardTag = "forward";

    /// <summary>Radius of the marker's trigger sphere, about the frame's centre.</summary>
    public const float Radius = 0.3f;

    public GameplayManager? managerScript;
    public Rigidbody? body;

    /// <summary>Gives a fresh bike's marker its trigger sphere and this component.</summary>
    public static RouteMarkerTriggers Fit(PlayerScript marker, GameplayManager manager)
    {
        var obj = marker.GameObject;
        if (obj.GetComponent<SphereCollider>() is null)
        {
            obj.Layer = Layers.Player;
            var sphere = obj.AddComponent<SphereCollider>();
            sphere.Radius = Radius;
            sphere.IsTrigger = true;
        }
        var triggers = obj.GetComponent<RouteMarkerTriggers>() ?? obj.AddComponent<RouteMarkerTriggers>();
        triggers.managerScript = manager;
        triggers.body = marker.Transform.Parent?.GameObject.GetComponent<Rigidbody>();
        return triggers;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(TrackEnvironment.FinishTag)) managerScript?.LevelFinished();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (body is null || !other.GameObject.CompareTag(PulseTag) || other.GetComponent<applyForce>() is not { } push) return;
        body.AddForce(push.Force, ForceMode.Acceleration);
        body.UseGravity = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (body is null || !(other.GameObject.CompareTag(PulseTag) || other.GameObject.CompareTag(ForwardTag))) return;
        body.UseGravity = true;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
