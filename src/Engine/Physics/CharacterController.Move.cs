using System.Numerics;

namespace Engine.Physics;

public sealed partial class CharacterController
{
    private const int ResolvePasses = 4;
    private const int MaxPieces = 8;

    /// <summary>How far into an edge the step probe looks for the step's top, and how high above it the feet end.</summary>
    private const float StepProbeInset = 0.03f;
    private const float StepClearance = 0.005f;

    private Vector3 Centre => new(0f, Height * 0.5f, 0f);

    /// <summary>
    /// Moves the feet by <paramref name="motion"/> in pieces no longer than a quarter of the capsule's width, pushing
    /// out of what each piece runs into; a walk that leaves the ground it stood on looks a step down for more ground
    /// (a stair or slope down keeps it standing).
    /// </summary>
    private Vector3 Move(Vector3 feet, Vector3 motion)
    {
        bool wasGrounded = IsGrounded;
        IsGrounded = false;
        float cosLimit = MathF.Cos(SlopeLimit * MathF.PI / 180f);
        int pieces = Math.Clamp((int)MathF.Ceiling(motion.Length() / (Radius * 0.5f)), 1, MaxPieces);
        var piece = motion / pieces;
        for (int p = 0; p < pieces; p++)
        {
            feet += piece;
            Resolve(ref feet, cosLimit, wasGrounded || IsGrounded);
        }
        if (!IsGrounded && wasGrounded && motion.Y <= 0f)
        {
            var probe = feet - new Vector3(0f, StepOffset, 0f);
            Resolve(ref probe, cosLimit, canStep: true);
            if (IsGrounded) feet = probe;
        }
        return feet;
    }

    /// <summary>
    /// Pushes the capsule out of everything it overlaps: straight up off ground it can stand on and off the edge of a
    /// step it may climb, across off walls and too-steep slopes (so it never climbs them), down off ceilings. Each
    /// direction moves by the most any contact asks, so two boxes meeting under one floor do not push twice.
    /// </summary>
    private void Resolve(ref Vector3 feet, float cosLimit, bool canStep)
    {
        for (int pass = 0; pass < ResolvePasses; pass++)
        {
            int count = Runtime.Physics.CapsuleContacts(_shape!, feet + Centre, _body, GameObject.Layer, _contacts!);
            if (count == 0) break;
            float up = 0f, down = 0f;
            var side = Vector3.Zero;
            for (int i = 0; i < count; i++)
            {
                ref var contact = ref _contacts![i];
                var n = contact.Normal;
                float depth = contact.Depth;
                if (n.Y >= cosLimit) up = MathF.Max(up, depth / n.Y);
                else if (n.Y <= -cosLimit && contact.Point.Y > feet.Y + Radius) down = MathF.Max(down, depth / -n.Y);
                else
                {
                    var flat = new Vector3(n.X, 0f, n.Z);
                    float length = flat.Length();
                    if (length < 1e-5f) continue;
                    var dir = flat / length;
                    if (canStep && StepTop(contact.Point, dir, feet, cosLimit) is { } top)
                    {
                        up = MathF.Max(up, top - feet.Y + StepClearance);
                        continue;
                    }
                    float push = depth / length;
                    float already = Vector3.Dot(side, dir);
                    if (already < push) side += dir * (push - already);
                }
            }
            feet += new Vector3(0f, up - down, 0f) + side;
            if (up > 0f) IsGrounded = true;
            if (down > 0f && VerticalSpeed > 0f) VerticalSpeed = 0f;
        }
    }

    /// <summary>
    /// The top of the step whose edge touches the capsule at <paramref name="point"/>: ground level enough to stand on,
    /// found by a ray just inside the edge, above the feet by at most <see cref="StepOffset"/>; null for a wall or a slope.
    /// </summary>
    private float? StepTop(Vector3 point, Vector3 away, Vector3 feet, float cosLimit)
    {
        if (point.Y - feet.Y > StepOffset) return null;
        var origin = new Vector3(point.X, feet.Y + StepOffset + StepClearance, point.Z) - away * StepProbeInset;
        int mask = Runtime.Physics.CollisionMask(GameObject.Layer);
        if (!Runtime.Physics.Raycast(origin, -Vector3.UnitY, out var hit, StepOffset + StepClearance, mask, QueryTriggerInteraction.Ignore)
            || hit.Normal.Y < cosLimit) return null;
        float rise = hit.Point.Y - feet.Y;
        return rise > 0f && rise <= StepOffset ? hit.Point.Y : null;
    }
}
