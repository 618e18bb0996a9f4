using Engine.Core;
using Engine.Effects;
using Engine.Hosting;
using Engine.Rendering;
using Game.Track.Bikes;

namespace Game.Menu;

/// <summary>
/// A garage bike: the look of a track bike without its physics, controller or engine sound, with the body
/// materials (<see cref="mat"/>), wheel materials (<see cref="wheelMat"/>) and exhaust emitters (<see cref="ps"/>) the paint goes on.
/// </summary>
public sealed class ShowcaseBike : Component
{
    public Material[] mat = [];
    public Material[] wheelMat = [];
    public ParticleEmitter[] ps = [];

    /// <summary>Builds bike <paramref name="number"/> under <paramref name="parent"/>, inactive, stripped to what is drawn.</summary>
    public static ShowcaseBike Create(Runtime runtime, int number, Transform parent)
    {
        // Built under an inactive holder so that nothing of the rig wakes before its physics is taken off.
        var holder = runtime.CreateObject("ShowcaseHolder", parent);
        holder.SetActive(false);
        var root = runtime.Instantiate(TrackBikeTemplates.Template(number), parent.Position, parent.Rotation, holder.Transform);
        foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
            if (c is not MeshRenderer and not ParticleEmitter) runtime.Destroy(c);
        var bike = root.AddComponent<ShowcaseBike>();
        bike.mat = Materials(root, "BikeBody");
        bike.wheelMat = Materials(root, "BikeRim");
        bike.ps = root.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)
            .Where(e => e.GameObject.Name == "Exhaust").ToArray();
        root.Name = "Bike" + number;
        root.SetActive(false);
        root.Transform.SetParent(parent, worldPositionStays: true);
        runtime.Destroy(holder);
        return bike;
    }

    private static Material[] Materials(GameObject root, string name) =>
        root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => r.SharedMaterial)
            .OfType<Material>()
            .Where(m => m.Name == name)
            .Distinct()
            .ToArray();
}
