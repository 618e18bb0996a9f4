/*
 * Dresses a bike's frame and wheels with drawn pieces that carry no collider or body of their own.
 * BuildFrameLook hangs the parts common to the styles on the geometry's points (steering head,
 * pivot, axles, bar), then a switch on the style adds the bodywork. BuildWheelLook does the wheel
 * separately, since its pieces must be children of the wheel to turn with it. Positions are world
 * poses: the geometry's points are relative to the bike, so the origin o is added before a piece
 * is placed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Bikes;
using static Game.Track.Bikes.RigParts;

namespace Game.Track.Bikes;

internal static partial class TrackBikeBuilder
{
    /// <summary>
    /// Relative to the bike, so the caller adds o. Sport measures the pipe's height from the rear
    /// axle, the other styles from the seat, so raising the seat lifts the exhaust only on those.
    /// </summary>
    private static Vector3 ExhaustEnd(TrackBikeSpec spec, BikeGeometry g) => spec.Style switch
    {
        FrameStyle.Sport => new Vector3(g.RearAxle.X + 0.2f, g.RearAxle.Y + 0.32f, 0.16f),
        _ => new Vector3(g.RearAxle.X + 0.05f, g.Seat.Y - 0.08f, 0.15f),
    };

    /// <summary>Tank, seat, engine, fork, swingarm, fenders, pipe and lamp, shaped by the frame style.</summary>
    private static void BuildFrameLook(GameObject frame, TrackBikeSpec spec, BikeGeometry g, Vector3 o, BikeLook look)
    {
        float r = spec.WheelRadius;
        var head = o + g.SteeringHead;
        var pivot = o + g.Pivot;
        var rear = o + g.RearAxle;
        var front = o + g.FrontAxle;

        Visual(frame, Mesh.Cube, look.Dark, o + new Vector3(0f, r + 0.24f, 0f), new Vector3(0.36f, 0.28f, 0.22f));
        // Rod stands along Y, so it is turned to lie across the bike: a disc 0.04 thick centred at
        // z 0.12 spans 0.10 to 0.14 and stands 0.03 proud of the engine block, whose side is at
        // 0.11.
        Visual(frame, Rod(0.1f), look.Metal, o + new Vector3(0.02f, r + 0.22f, 0.12f), AlongY(Vector3.UnitZ), new Vector3(0.2f, 0.04f, 0.2f));
        Strut(frame, look.Metal, head, pivot, 0.06f);
        Strut(frame, look.Metal, head + new Vector3(-0.05f, -0.08f, 0f), o + new Vector3(-0.05f, r + 0.14f, 0f), 0.05f);
        // Fork legs and swingarm arms come in pairs, 0.1 m either side of the wheel's middle
        // plane.
        foreach (float z in (ReadOnlySpan<float>)[-0.1f, 0.1f])
        {
            Strut(frame, look.Chrome, head + new Vector3(0.02f, 0.06f, z), front + new Vector3(0f, 0f, z), 0.045f);
            Strut(frame, look.Metal, pivot + new Vector3(0f, 0f, z), rear + new Vector3(0f, 0f, z), 0.05f);
        }
        // The bar reaches 0.32 m to each side because the rider's hands are placed at 0.27; a
        // shorter bar would leave them holding air.
        var barLeft = o + g.Bar + new Vector3(0f, 0f, -0.32f);
        var barRight = o + g.Bar + new Vector3(0f, 0f, 0.32f);
        Pipe(frame, look.Dark, barLeft, barRight, 0.018f);
        Strut(frame, look.Dark, head + new Vector3(0.02f, 0.06f, 0f), o + g.Bar, 0.04f);

        var pipeStart = o + new Vector3(0.12f, r + 0.16f, 0.14f);
        var pipeEnd = o + ExhaustEnd(spec, g);
        // The two sections share one point, 0.25 back and 0.02 up from the start, so the bend has
        // no gap; move both together.
        Pipe(frame, look.Chrome, pipeStart, pipeStart + new Vector3(-0.25f, 0.02f, 0f), 0.035f);
        Pipe(frame, look.Chrome, pipeStart + new Vector3(-0.25f, 0.02f, 0f), pipeEnd, 0.04f);

        switch (spec.Style)
        {
            case FrameStyle.Dirt:
                Visual(frame, Mesh.Cube, look.Body, o + new Vector3(0.12f, r + 0.6f, 0f), AboutZ(-8f), new Vector3(0.46f, 0.16f, 0.26f));
                Visual(frame, Mesh.Cube, look.Seat, o + new Vector3(-0.28f, r + 0.58f, 0f), AboutZ(-3f), new Vector3(0.62f, 0.07f, 0.2f));
                Visual(frame, Mesh.Cube, look.Accent, o + new Vector3(-0.32f, r + 0.45f, 0f), new Vector3(0.34f, 0.2f, 0.28f));
                // Fender heights count from the axle, so r + 0.2 puts the centre 0.2 m above the
                // top of the tyre whatever the wheel size.
                Visual(frame, Mesh.Cube, look.Body, rear + new Vector3(0.02f, r + 0.2f, 0f), AboutZ(-14f), new Vector3(0.55f, 0.035f, 0.17f));
                Visual(frame, Mesh.Cube, look.Body, front + new Vector3(0.02f, r + 0.07f, 0f), AboutZ(6f), new Vector3(0.42f, 0.035f, 0.15f));
                Visual(frame, Mesh.Cube, look.Accent, head + new Vector3(0.09f, 0.02f, 0f), AboutZ(-18f), new Vector3(0.04f, 0.2f, 0.22f));
                // Ball's argument only picks the tessellation; the scale sets the size. Keep it at
                // half the largest extent: 0.09 / 2 = 0.045.
                Visual(frame, Ball(0.045f), look.Lamp, head + new Vector3(0.12f, 0.0f, 0f), new Vector3(0.05f, 0.09f, 0.09f));
                break;
            case FrameStyle.Motard:
                Visual(frame, Mesh.Cube, look.Body, o + new Vector3(0.1f, r + 0.53f, 0f), AboutZ(-10f), new Vector3(0.5f, 0.22f, 0.3f));
                // The tank is 0.3 wide, so its side is at z 0.15; the stripe spans 0.146 to 0.156
                // and shows 6 mm proud. It needs the tank's position and tilt to stay flush.
                Visual(frame, Mesh.Cube, look.Accent, o + new Vector3(0.1f, r + 0.53f, 0.151f), AboutZ(-10f), new Vector3(0.36f, 0.06f, 0.01f));
                Visual(frame, Mesh.Cube, look.Seat, o + new Vector3(-0.3f, r + 0.52f, 0f), AboutZ(-2f), new Vector3(0.55f, 0.08f, 0.22f));
                Visual(frame, Mesh.Cube, look.Body, o + new Vector3(-0.5f, r + 0.46f, 0f), AboutZ(-12f), new Vector3(0.4f, 0.12f, 0.2f));
                Visual(frame, Mesh.Cube, look.Body, front + new Vector3(0.02f, r + 0.05f, 0f), AboutZ(4f), new Vector3(0.36f, 0.035f, 0.14f));
                Visual(frame, Mesh.Cube, look.Dark, head + new Vector3(0.1f, 0.04f, 0f), AboutZ(-20f), new Vector3(0.05f, 0.22f, 0.24f));
                Visual(frame, Ball(0.06f), look.Lamp, head + new Vector3(0.13f, 0.02f, 0f), new Vector3(0.05f, 0.1f, 0.12f));
                break;
            // Sport, and a style without a case above, gets this bodywork.
            default:
                Visual(frame, Mesh.Cube, look.Body, head + new Vector3(0.02f, -0.12f, 0f), AboutZ(-32f), new Vector3(0.5f, 0.3f, 0.34f));
                Visual(frame, Mesh.Cube, look.Accent, head + new Vector3(0.03f, -0.12f, 0.171f), AboutZ(-32f), new Vector3(0.36f, 0.08f, 0.01f));
                Visual(frame, Mesh.Cube, look.Body, o + new Vector3(0.05f, r + 0.47f, 0f), AboutZ(-6f), new Vector3(0.55f, 0.2f, 0.3f));
                Visual(frame, Mesh.Cube, look.Accent, o + new Vector3(0.05f, r + 0.47f, 0.151f), AboutZ(-6f), new Vector3(0.5f, 0.05f, 0.01f));
                Visual(frame, Mesh.Cube, look.Visor, head + new Vector3(0.0f, 0.1f, 0f), AboutZ(35f), new Vector3(0.03f, 0.22f, 0.24f));
                Visual(frame, Mesh.Cube, look.Seat, o + new Vector3(-0.32f, r + 0.48f, 0f), new Vector3(0.34f, 0.07f, 0.22f));
                Visual(frame, Mesh.Cube, look.Body, o + new Vector3(-0.56f, r + 0.52f, 0f), AboutZ(10f), new Vector3(0.3f, 0.16f, 0.2f));
                Visual(frame, Mesh.Cube, look.Body, front + new Vector3(0.02f, r + 0.04f, 0f), new Vector3(0.32f, 0.035f, 0.14f));
                Visual(frame, Ball(0.08f), look.Lamp, o + new Vector3(g.FrontAxle.X - 0.2f, r + 0.44f, 0f), new Vector3(0.06f, 0.07f, 0.16f));
                break;
        }
    }

    /// <summary>Tyre, rim, spokes and hub; the spokes show the wheel turning.</summary>
    private static void BuildWheelLook(GameObject wheel, TrackBikeSpec spec, Vector3 axle, BikeLook look)
    {
        float r = spec.WheelRadius;
        // The wheel mesh has outer radius 0.5, so a wheel of radius 0.3 gets s = 0.6.
        float s = r / 0.5f;
        var round = Wheel(r);
        Visual(wheel, round, look.Tyre, axle, new Vector3(s, s, 0.75f));
        Visual(wheel, round, look.Rim, axle, new Vector3(s * 0.76f, s * 0.76f, 0.3f));
        // Three bars through the hub, 60° apart, read as six spokes. Each reaches 0.675 r from the
        // axle, inside the rim's outer edge at 0.76 r.
        for (int i = 0; i < 3; i++)
            Visual(wheel, Mesh.Cube, look.Metal, axle, AboutZ(i * 60f), new Vector3(0.025f, r * 1.35f, 0.03f));
        Visual(wheel, Rod(0.05f), look.Metal, axle, AlongY(Vector3.UnitZ), new Vector3(0.1f, 0.16f, 0.1f));
    }
}
