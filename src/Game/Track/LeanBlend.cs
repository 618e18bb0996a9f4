using System.Numerics;

namespace Game.Track;

/// <summary>The rider's lean: the hips target moves a frame-rate-scaled fraction of the way toward its goal.</summary>
public static class LeanBlend
{
    /// <summary>The fraction of the remaining way covered this frame, clamped so a long frame never overshoots.</summary>
    public static float Factor(float leanSpeed, float deltaTime) => Math.Clamp(leanSpeed * deltaTime, 0f, 1f);

    public static Vector3 Toward(Vector3 current, Vector3 goal, float factor) => current + (goal - current) * factor;

    /// <summary>One frame of the lean for the held inputs, blending in the order the inputs are tested.</summary>
    public static Vector3 Step(Vector3 current, bool leftORright, bool left, bool right, Vector3 back, Vector3 forward, float factor)
    {
        if (!leftORright) return Toward(current, Vector3.Zero, factor);
        if (left) current = Toward(current, back, factor);
        return Toward(current, right ? forward : Vector3.Zero, factor);
    }
}
