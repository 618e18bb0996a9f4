using Engine.Core;
using Engine.Effects;
using Engine.Hosting;
using Engine.Rendering;
using Game.Shell;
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
        bike.mat = BikePaint.BodyMaterials(root);
        bike.wheelMat = BikePaint.WheelMaterials(root);
        bike.ps = BikePaint.Exhausts(root);
        foreach (var e in bike.ps) FullerPlume(e);
        root.Name = "Bike" + number;
        root.SetActive(false);
        root.Transform.SetParent(parent, worldPositionStays: true);
        runtime.Destroy(holder);
        return bike;
    }

    /// <summary>A bike's idle puffs are too thin to judge a smoke colour by: the showcase blows a fuller, slower plume.</summary>
    private static void FullerPlume(ParticleEmitter e)
    {
        e.StartSize = 0.16f;
        e.EndSizeScale = 5f;
        e.StartSpeed = 0.6f;
        e.StartLifetime = 1.6f;
        e.EmissionRate = 30f;
        e.GravityModifier = -0.06f;
    }

    /// <summary>Paints the bike with colour-table entries.</summary>
    public void Paint(IReadOnlyList<Color> colors, BikeColors paint) => BikePaint.Apply(colors, paint, mat, wheelMat, ps);
}
