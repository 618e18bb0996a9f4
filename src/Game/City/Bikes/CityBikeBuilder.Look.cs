/*
 * Puts together the look of a City bike from boxes, spheres, struts and pipes, with no state of
 * its own. Build calls BuildFrameLook on the pivot and then BuildForkLook on the handlebar, which
 * hangs under that pivot, so the fork turns within the frame. Coordinates are those of the bike's
 * root standing at the world origin, not offsets from the parent passed in: SteeringHead and
 * FrontAxle are used unchanged under the moved and tilted handlebar. Building with the root
 * elsewhere would misplace the pieces.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using static Game.Track.Bikes.RigParts;

namespace Game.City.Bikes;

internal static partial class CityBikeBuilder
{
    /// <summary>
    /// With +Z forward, a positive angle lowers a piece's front end and tips its top forward; a
    /// negative one leans the top back, as on the screen at -55.
    /// </summary>
    private static Quaternion AboutX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Rotations.Deg2Rad);

    /// <summary>A sport bike's frame: engine, rails, tank, fairing, seat and tail, swingarm, exhaust and lamps.</summary>
    private static void BuildFrameLook(GameObject pivot, CityBikeLook look)
    {
        // The rails from the steering head end here and the swingarm starts here, so moving this
        // point keeps the two joined.
        var pivotPoint = new Vector3(0f, -0.36f, -0.28f);
        Visual(pivot, Mesh.Cube, look.Dark, new Vector3(0f, -0.4f, 0.02f), AboutX(-8f), new Vector3(0.34f, 0.34f, 0.5f));
        Visual(pivot, Mesh.UnitCylinder, look.Metal, new Vector3(0.18f, -0.42f, 0.06f), AlongY(Vector3.UnitX), new Vector3(0.2f, 0.04f, 0.2f));
        Visual(pivot, Mesh.Cube, look.Dark, new Vector3(0f, -0.6f, 0.1f), new Vector3(0.3f, 0.06f, 0.46f));
        foreach (float x in (ReadOnlySpan<float>)[-0.13f, 0.13f])
        {
            Strut(pivot, look.Metal, SteeringHead + new Vector3(x * 0.6f, -0.04f, 0f), pivotPoint + new Vector3(x, 0f, 0f), 0.05f);
            Strut(pivot, look.Metal, pivotPoint + new Vector3(x * 0.8f, 0f, 0f), RearAxle + new Vector3(x * 0.8f, 0f, 0f), 0.05f);
            // At x * 1.6 = 0.208 the panel's outer face reaches 0.214, just proud of the lower
            // fairing's half-width of 0.21.
            Visual(pivot, Mesh.Cube, look.Accent, new Vector3(x * 1.6f, -0.12f, 0.3f), AboutX(-20f), new Vector3(0.012f, 0.22f, 0.42f));
        }
        Strut(pivot, look.Metal, new Vector3(0f, 0.1f, -0.3f), pivotPoint + new Vector3(0f, 0.04f, 0f), 0.04f);

        Visual(pivot, Mesh.Cube, look.Body, new Vector3(0f, 0.12f, 0.2f), AboutX(6f), new Vector3(0.36f, 0.22f, 0.5f));
        // The tank's top is at 0.12 + 0.11 = 0.23, so this stripe rests on it; keep both tilts
        // equal.
        Visual(pivot, Mesh.Cube, look.Accent, new Vector3(0f, 0.235f, 0.2f), AboutX(6f), new Vector3(0.12f, 0.01f, 0.46f));
        Visual(pivot, Mesh.Cube, look.Body, new Vector3(0f, -0.02f, 0.6f), AboutX(-28f), new Vector3(0.44f, 0.5f, 0.2f));
        Visual(pivot, Mesh.Cube, look.Body, new Vector3(0f, -0.2f, 0.42f), new Vector3(0.42f, 0.3f, 0.3f));
        Visual(pivot, Mesh.Cube, look.Dark, new Vector3(0f, 0.27f, 0.64f), AboutX(-55f), new Vector3(0.34f, 0.2f, 0.015f));
        Visual(pivot, Mesh.UnitSphere, look.Lamp, new Vector3(0f, 0.02f, 0.72f), new Vector3(0.2f, 0.12f, 0.08f));
        Visual(pivot, Mesh.Cube, look.Seat, new Vector3(0f, 0.1f, -0.3f), AboutX(-4f), new Vector3(0.3f, 0.08f, 0.46f));
        Visual(pivot, Mesh.Cube, look.Body, new Vector3(0f, 0.1f, -0.72f), AboutX(-12f), new Vector3(0.26f, 0.14f, 0.42f));
        Visual(pivot, Mesh.Cube, look.Accent, new Vector3(0f, 0.16f, -0.72f), AboutX(-12f), new Vector3(0.27f, 0.03f, 0.3f));
        Visual(pivot, Mesh.Cube, look.TailLamp, new Vector3(0f, 0.1f, -0.94f), AboutX(-12f), new Vector3(0.16f, 0.05f, 0.02f));
        Visual(pivot, Mesh.Cube, look.Dark, new Vector3(0f, -0.12f, -0.92f), AboutX(40f), new Vector3(0.16f, 0.02f, 0.26f));

        var header = new Vector3(0.12f, -0.56f, 0.2f);
        var bend = new Vector3(0.15f, -0.5f, -0.3f);
        Pipe(pivot, look.Chrome, header, bend, 0.035f);
        Pipe(pivot, look.Chrome, bend, new Vector3(0.17f, -0.3f, -0.7f), 0.06f);
        // Ends 0.02 short of ExhaustTip, where the nitro flames start, so move the two together.
        Pipe(pivot, look.Dark, new Vector3(0.17f, -0.3f, -0.7f), new Vector3(0.17f, -0.28f, -0.74f), 0.045f);
    }

    /// <summary>Fork legs, yoke, handlebar with grips, mirrors and the front mudguard: everything that turns with the steering.</summary>
    private static void BuildForkLook(GameObject steer, CityBikeLook look)
    {
        foreach (float x in (ReadOnlySpan<float>)[-0.09f, 0.09f])
        {
            Strut(steer, look.Chrome, SteeringHead + new Vector3(x, 0.06f, 0f), FrontAxle + new Vector3(x, 0.18f, 0f), 0.05f);
            // Starts 0.2 above the axle while the upper tube reaches down to 0.18, an overlap that
            // leaves no gap.
            Strut(steer, look.Dark, FrontAxle + new Vector3(x, 0.2f, 0f), FrontAxle + new Vector3(x, 0f, 0f), 0.065f);
        }
        Visual(steer, Mesh.Cube, look.Dark, SteeringHead + new Vector3(0f, 0.07f, 0f), new Vector3(0.26f, 0.04f, 0.1f));
        // BuildRider puts the hands at 0.27 to each side with this same height and setback, within
        // the grips' span of 0.22 to 0.34.
        var left = SteeringHead + new Vector3(-0.34f, 0.1f, -0.08f);
        var right = SteeringHead + new Vector3(0.34f, 0.1f, -0.08f);
        Pipe(steer, look.Dark, left, right, 0.018f);
        Pipe(steer, look.Seat, left, left + new Vector3(0.12f, 0f, 0f), 0.026f);
        Pipe(steer, look.Seat, right, right - new Vector3(0.12f, 0f, 0f), 0.026f);
        // Parented to the fork rather than the wheel, so it steers without spinning; its centre is
        // 0.05 above the tyre's radius.
        Visual(steer, Mesh.Cube, look.Body, FrontAxle + new Vector3(0f, WheelRadius + 0.05f, 0.02f), AboutX(8f), new Vector3(0.14f, 0.03f, 0.42f));
    }
}
