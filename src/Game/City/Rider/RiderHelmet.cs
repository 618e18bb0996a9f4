using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Riders;
using static Game.Track.Bikes.RigParts;

namespace Game.City.Rider;

/// <summary>Draws a rider's helmet around a head centre, facing the parent's +Z: a road helmet, or a motocross one with peak and chin guard.</summary>
internal static class RiderHelmet
{
    public static void Build(GameObject head, Vector3 centre, Quaternion facing, RiderLook look)
    {
        Vector3 At(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x, y, z), facing);
        Quaternion Tilt(float degrees) => facing * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Engine.Core.Rotations.Deg2Rad);

        Visual(head, Mesh.UnitSphere, look.Helmet, centre, facing, new Vector3(0.3f, 0.3f, 0.32f));
        // The stripe over the crown, front to back.
        Visual(head, Mesh.Cube, look.Trim, At(0f, 0.115f, -0.01f), Tilt(-8f), new Vector3(0.06f, 0.06f, 0.27f));
        // The visor (goggles on a motocross helmet) is a band of a slightly larger shell, so it wraps round the front.
        if (look.Spec.Style == HelmetStyle.Road)
        {
            Visual(head, Mesh.UnitSphere, look.Visor, At(0f, 0.012f, 0.03f), facing, new Vector3(0.27f, 0.14f, 0.3f));
            return;
        }
        Visual(head, Mesh.UnitSphere, look.Visor, At(0f, 0.025f, 0.025f), facing, new Vector3(0.26f, 0.075f, 0.29f));
        Visual(head, Mesh.Cube, look.Helmet, At(0f, 0.115f, 0.125f), Tilt(8f), new Vector3(0.24f, 0.02f, 0.13f));
        Visual(head, Mesh.Cube, look.Helmet, At(0f, -0.085f, 0.125f), Tilt(30f), new Vector3(0.12f, 0.07f, 0.1f));
        Visual(head, Mesh.Cube, look.Trim, At(0f, -0.075f, 0.17f), Tilt(30f), new Vector3(0.08f, 0.035f, 0.02f));
    }
}
