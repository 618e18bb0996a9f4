using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using static Game.Track.Bikes.RigParts;

namespace Game.City.Bikes;

internal static partial class CityBikeBuilder
{
    /// <summary>A rider tucked over the tank, hands on the grips and feet on the pegs; drawn only, with no body of his own.</summary>
    private static Transform BuildRider(GameObject pivot, CityBikeLook look)
    {
        var rider = Part(pivot, "Rider", new Vector3(0f, 0.2f, -0.3f));
        var hips = new Vector3(0f, 0.24f, -0.32f);
        var shoulders = new Vector3(0f, 0.66f, 0.02f);
        var head = new Vector3(0f, 0.84f, 0.14f);
        var spine = AlongY(shoulders - hips);
        Visual(rider, Capsule(0.15f, 0.62f), look.Suit, (hips + shoulders) * 0.5f, spine, new Vector3(1.2f, 1f, 0.85f));
        Visual(rider, Mesh.Cube, look.Trim, (hips + shoulders) * 0.5f + new Vector3(0f, 0.03f, -0.02f), spine, new Vector3(0.37f, 0.07f, 0.27f));
        Visual(rider, Mesh.UnitSphere, look.Helmet, head, new Vector3(0.3f, 0.3f, 0.33f));
        Visual(rider, Mesh.Cube, look.Visor, head + new Vector3(0f, 0.01f, 0.12f), AboutX(-10f), new Vector3(0.22f, 0.09f, 0.1f));

        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shoulder = shoulders + new Vector3(side * 0.19f, -0.02f, 0f);
            var grip = SteeringHead + new Vector3(side * 0.27f, 0.1f, -0.08f);
            var elbow = MiddleJoint(shoulder, grip, 0.3f, 0.32f, shoulder + new Vector3(side * 0.3f, -0.3f, 0f));
            Limb(rider, look.Suit, shoulder, elbow, 0.055f);
            Limb(rider, look.Suit, elbow, grip, 0.048f);
            Visual(rider, Mesh.UnitSphere, look.Gloves, grip, new Vector3(0.08f, 0.08f, 0.1f));

            var hip = hips + new Vector3(side * 0.12f, 0f, 0.02f);
            var peg = new Vector3(side * 0.17f, -0.38f, -0.3f);
            var knee = MiddleJoint(hip, peg, 0.44f, 0.44f, hip + new Vector3(side * 0.15f, 0f, 0.6f));
            Limb(rider, look.Suit, hip, knee, 0.075f);
            Limb(rider, look.Suit, knee, peg, 0.06f);
            Visual(rider, Mesh.Cube, look.Gloves, peg + new Vector3(0f, -0.02f, 0.06f), new Vector3(0.1f, 0.09f, 0.24f));
        }
        return rider.Transform;
    }

    /// <summary>A round limb from joint a to joint b, a little longer so the joints close over.</summary>
    private static void Limb(GameObject parent, Material material, Vector3 a, Vector3 b, float radius) =>
        Visual(parent, Capsule(radius, (b - a).Length() + radius), material, (a + b) * 0.5f, AlongY(b - a), Vector3.One);
}
