using Engine.Core;
using Engine.Physics;
using Game.Content;
using Game.Track.Levels.Environments;

namespace Game.Track.Levels.Rehearsal;

/// <summary>
/// The rehearsal's crash rule: the rider's body triggers touching "Ground", or a bike body running into a "hurdle",
/// signal the crash that the <see cref="LevelRehearsal"/> answers with a respawn.
/// </summary>
public sealed class RehearsalCrashSensor : Component
{
    /// <summary>Puts a sensor on each rider trigger and each bike body of a fresh bike.</summary>
    public static void Fit(GameObject bike)
    {
        foreach (var collider in bike.GetComponentsInChildren<Collider>())
            if (collider.IsTrigger && collider.GetComponent<RehearsalCrashSensor>() is null) collider.GameObject.AddComponent<RehearsalCrashSensor>();
        foreach (var body in bike.GetComponentsInChildren<Rigidbody>())
            if (body.GameObject.Layer == GameLayers.Motorcycle && body.GetComponent<RehearsalCrashSensor>() is null) body.GameObject.AddComponent<RehearsalCrashSensor>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameObject.Layer != GameLayers.Motorcycle && other.GameObject.CompareTag(Motorcycle_Controller.GroundTag)) Signal();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(TrackEnvironment.HurdleTag)) Signal();
    }

    private static void Signal() => Motorcycle_Controller.crash = true;
}
