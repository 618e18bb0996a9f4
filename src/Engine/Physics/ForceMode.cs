namespace Engine.Physics;

/// <summary>How a force or torque is applied: continuous over the step or at once, with or without the body's mass.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over the coming fixed step; the change in velocity scales with 1/mass.</summary>
    Force,

    /// <summary>Metres per second squared, spread over the coming fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton-seconds, applied at once; the change in velocity scales with 1/mass.</summary>
    Impulse,

    /// <summary>Metres per second, applied at once, whatever the mass.</summary>
    VelocityChange,
}
