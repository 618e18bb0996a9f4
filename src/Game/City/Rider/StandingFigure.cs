/*
 * Builds the figure from the hips outward: each joint object is created at its place, given its
 * meshes, and its transform stored in the rig that is returned. Torso and thighs hang from the
 * hips, head and arms from the torso, forearms and shins from the limb above, so turning a joint
 * carries everything below it. All joints start with the figure's own facing, the straight stance
 * from which the rig's turns are measured.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Riders;
using static Game.Content.Riders.RiderBuild;
using static Game.Track.Bikes.RigParts;

namespace Game.City.Rider;

/// <summary>
/// Builds a rider standing on his own feet: the City rider's suit, pads, gloves, boots and helmet over a rig of
/// joints (<see cref="StandingRig"/>), scaled by the rider's width and height. The figure faces +Z with its soles on
/// its parent's origin; it has no body or collider, so whatever carries it decides how it moves.
/// </summary>
internal static class StandingFigure
{
    public static StandingRig Build(GameObject parent, RiderSpec spec)
    {
        var look = new RiderLook(spec);
        float h = spec.Height;
        float w = spec.Width;
        var o = parent.Transform.Position;
        var facing = parent.Transform.Rotation;
        // Turns an offset in the figure's axes into a world point from the parent's place at the
        // time of the call, so the parent must be placed first.
        Vector3 At(float x, float y, float z) => o + Vector3.Transform(new Vector3(x, y, z), facing);

        // Stacked from the sole up, so going down a thigh and a shin from here puts the ankle
        // exactly at Sole for any height; Sole itself is not scaled.
        float hipY = Sole + (Thigh + Shin) * h;
        float shoulderY = hipY + Spine * h;
        var rig = new StandingRig();
        var figure = Part(parent, "Figure", o, facing);
        var hips = Part(figure, "Hips", At(0f, hipY, 0f), facing);
        rig.Hips = hips.Transform;
        // Read once the hips are in place, because the rig's Body sets the hips to this position
        // less the drop on each call.
        rig.HipsRest = hips.Transform.LocalPosition;
        Visual(hips, Capsule(0.13f, 0.36f), look.Suit, At(0f, hipY + 0.02f, 0f), facing * AboutZ(90f), new Vector3(w, 1f, 0.95f));

        var torso = Part(hips, "Torso", At(0f, hipY, 0f), facing);
        rig.Torso = torso.Transform;
        float chestY = (hipY + shoulderY) * 0.5f + 0.03f;
        Visual(torso, Capsule(0.17f, Spine * h + 0.1f), look.Suit, At(0f, chestY, 0f), facing, new Vector3(w * 1.1f, 1f, 0.75f));
        Visual(torso, Mesh.Cube, look.Trim, At(0f, chestY + 0.06f, 0.005f), facing, new Vector3(0.36f * w, 0.07f, 0.27f));
        Visual(torso, Mesh.Cube, look.Trim, At(0f, chestY - 0.1f, 0.11f), facing, new Vector3(0.05f, Spine * h * 0.5f, 0.04f));
        Visual(torso, Capsule(0.07f, 0.12f), look.Gear, At(0f, shoulderY + 0.03f, 0f), facing, Vector3.One);

        var neck = At(0f, shoulderY + Neck, 0f);
        var head = Part(torso, "Head", neck, facing);
        rig.Head = head.Transform;
        RiderHelmet.Build(head, At(0f, shoulderY + Neck + HeadRise * h, 0.01f), facing, look);

        for (int side = 0; side < 2; side++)
        {
            // Side 0 is +X, matching the index and the outward sign the rig uses for its arms and
            // legs.
            float x = side == 0 ? 1f : -1f;
            var shoulder = At(x * 0.2f * w, shoulderY - 0.04f, 0f);
            var upper = Part(torso, (side == 0 ? "Left" : "Right") + "UpperArm", shoulder, facing);
            Bone(upper, look.Suit, shoulder, UpperArm * h, 0.058f * w, facing);
            Visual(upper, Mesh.SmallSphere, look.Trim, shoulder, facing, new Vector3(0.13f, 0.12f, 0.13f) * w);
            // The forearm's joint lies exactly where the upper arm ends, so bending the elbow
            // pivots there without opening the arm.
            var elbow = shoulder - Vector3.Transform(Vector3.UnitY, facing) * UpperArm * h;
            var lower = Part(upper, (side == 0 ? "Left" : "Right") + "LowerArm", elbow, facing);
            Bone(lower, look.Suit, elbow, LowerArm * h, 0.05f * w, facing);
            Visual(lower, Mesh.SmallSphere, look.Trim, elbow, facing, new Vector3(0.1f, 0.1f, 0.1f) * w);
            var hand = elbow - Vector3.Transform(Vector3.UnitY, facing) * (LowerArm * h + 0.03f);
            Visual(lower, Mesh.UnitSphere, look.Gear, hand, facing, new Vector3(0.09f, 0.11f, 0.1f) * w);
            rig.UpperArm[side] = upper.Transform;
            rig.LowerArm[side] = lower.Transform;

            var hip = At(x * 0.11f * w, hipY, 0f);
            var thigh = Part(hips, (side == 0 ? "Left" : "Right") + "Thigh", hip, facing);
            Bone(thigh, look.Suit, hip, Thigh * h, 0.08f * w, facing);
            var knee = hip - Vector3.Transform(Vector3.UnitY, facing) * Thigh * h;
            var shin = Part(thigh, (side == 0 ? "Left" : "Right") + "Shin", knee, facing);
            // Only the upper 60% of the shin is drawn in suit material; the boot, centred 0.28 of
            // the shin above the ankle, overlaps its lower end and covers the rest.
            Bone(shin, look.Suit, knee, Shin * h * 0.6f, 0.065f * w, facing);
            Visual(shin, Mesh.SmallSphere, look.Trim, knee + Vector3.Transform(new Vector3(0f, 0f, 0.04f), facing), facing, new Vector3(0.14f, 0.14f, 0.11f) * w);
            // A tall boot from the shin's middle down to the sole, its toe forward.
            var ankle = knee - Vector3.Transform(Vector3.UnitY, facing) * Shin * h;
            Visual(shin, Capsule(0.07f, Shin * h * 0.6f), look.Gear, ankle + Vector3.Transform(new Vector3(0f, Shin * h * 0.28f, 0f), facing), facing, new Vector3(w, 1f, 1f));
            // Centred 0.06 ahead of the ankle with a length of 0.27, so it reaches 0.195 forward
            // as the toe and 0.075 back as the heel.
            Visual(shin, Mesh.Cube, look.Gear, ankle + Vector3.Transform(new Vector3(0f, -0.035f, 0.06f), facing), facing, new Vector3(0.12f * w, 0.09f, 0.27f));
            rig.Thigh[side] = thigh.Transform;
            rig.Shin[side] = shin.Transform;
        }
        return rig;
    }

    /// <summary>A round limb hanging from its joint straight down the figure's -Y.</summary>
    private static void Bone(GameObject part, Material material, Vector3 joint, float length, float radius, Quaternion facing)
    {
        var middle = joint - Vector3.Transform(Vector3.UnitY, facing) * (length * 0.5f);
        // The extra 1.4 radii carry the capsule 0.7 of a radius past each joint, 0.035 for a
        // radius of 0.05, so neighbouring limbs overlap when bent.
        Visual(part, Capsule(radius, length + radius * 1.4f), material, middle, facing, Vector3.One);
    }

    private static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Engine.Core.Rotations.Deg2Rad);
}
