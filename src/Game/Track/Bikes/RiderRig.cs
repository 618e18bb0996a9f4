using Engine.Physics;

namespace Game.Track.Bikes;

/// <summary>The joints that hold a built rider on the frame, handed to the bike controller.</summary>
internal sealed record RiderRig(HingeJoint LeftHand, HingeJoint RightHand, HingeJoint LeftFoot, HingeJoint RightFoot, ConfigurableJoint Hips);
