using System.Numerics;
using Game.Content.Bikes;

namespace Game.Track.Bikes;

/// <summary>
/// The key points of a bike in its side view, relative to the ground under the middle of the wheelbase (X forward,
/// Y up, Z toward the camera): axles, the rider's seat, handlebar and foot pegs, the steering head, the swingarm pivot.
/// </summary>
internal readonly record struct BikeGeometry(
    Vector3 RearAxle, Vector3 FrontAxle, Vector3 Seat, Vector3 Bar, Vector3 Peg, Vector3 SteeringHead, Vector3 Pivot, Vector3 FrameCentre)
{
    public static BikeGeometry Of(TrackBikeSpec spec)
    {
        float r = spec.WheelRadius;
        float half = spec.WheelBase * 0.5f;
        var rear = new Vector3(-half, r, 0f);
        var front = new Vector3(half, r, 0f);
        return spec.Style switch
        {
            FrameStyle.Dirt => new(rear, front,
                Seat: new(-0.18f, r + 0.6f, 0f), Bar: new(half - 0.34f, r + 0.86f, 0f), Peg: new(-0.06f, r + 0.1f, 0f),
                SteeringHead: new(half - 0.3f, r + 0.66f, 0f), Pivot: new(-0.16f, r + 0.2f, 0f), FrameCentre: new(0f, r + 0.32f, 0f)),
            FrameStyle.Motard => new(rear, front,
                Seat: new(-0.18f, r + 0.54f, 0f), Bar: new(half - 0.36f, r + 0.76f, 0f), Peg: new(-0.08f, r + 0.1f, 0f),
                SteeringHead: new(half - 0.32f, r + 0.6f, 0f), Pivot: new(-0.16f, r + 0.18f, 0f), FrameCentre: new(0f, r + 0.3f, 0f)),
            _ => new(rear, front,
                Seat: new(-0.24f, r + 0.5f, 0f), Bar: new(half - 0.42f, r + 0.6f, 0f), Peg: new(-0.14f, r + 0.14f, 0f),
                SteeringHead: new(half - 0.36f, r + 0.58f, 0f), Pivot: new(-0.2f, r + 0.2f, 0f), FrameCentre: new(0f, r + 0.3f, 0f)),
        };
    }
}
