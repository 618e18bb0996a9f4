/*
 * Assembles a helmet from one sphere and several cubes, each offset turned by the facing and added
 * to the head centre, so the whole shape moves and turns as one. Shell and stripe are common to
 * both styles; the look's spec then picks the remaining pieces.
 */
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
        // Applied before the facing, so it turns a piece about the helmet's own X axis: positive
        // degrees dip its front (the chin pieces), negative ones raise it (the peak at -14).
        Quaternion Tilt(float degrees) => facing * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Engine.Core.Rotations.Deg2Rad);

        Visual(head, Mesh.UnitSphere, look.Helmet, centre, facing, new Vector3(0.3f, 0.3f, 0.32f));
        // The stripe over the crown, front to back.
        Visual(head, Mesh.Cube, look.Trim, At(0f, 0.115f, -0.01f), Tilt(-8f), new Vector3(0.06f, 0.06f, 0.27f));
        if (look.Spec.Style == HelmetStyle.Road)
        {
            Visual(head, Mesh.Cube, look.Visor, At(0f, 0.01f, 0.125f), Tilt(-10f), new Vector3(0.22f, 0.09f, 0.1f));
            Visual(head, Mesh.Cube, look.Helmet, At(0f, -0.085f, 0.11f), Tilt(20f), new Vector3(0.17f, 0.06f, 0.1f));
            // Any style other than Road falls through to the motocross pieces.
            return;
        }
        Visual(head, Mesh.Cube, look.Visor, At(0f, 0.02f, 0.13f), Tilt(-6f), new Vector3(0.21f, 0.075f, 0.08f));
        // Wider than the visor (0.305 against 0.21), so it shows as a band on either side of it.
        Visual(head, Mesh.Cube, look.Gear, At(0f, 0.02f, 0.105f), facing, new Vector3(0.305f, 0.035f, 0.1f));
        Visual(head, Mesh.Cube, look.Helmet, At(0f, 0.125f, 0.15f), Tilt(-14f), new Vector3(0.25f, 0.025f, 0.17f));
        Visual(head, Mesh.Cube, look.Helmet, At(0f, -0.09f, 0.16f), Tilt(25f), new Vector3(0.13f, 0.075f, 0.14f));
        Visual(head, Mesh.Cube, look.Trim, At(0f, -0.092f, 0.235f), Tilt(25f), new Vector3(0.09f, 0.04f, 0.02f));
    }
}
