namespace Engine.Input;

/// <summary>
/// A named axis fed by a pair of keys sets and a gamepad axis. The keys' value moves toward its target at
/// <see cref="Sensitivity"/> units a second, falls back to 0 at <see cref="Gravity"/>, and jumps to 0 first on reversal
/// when <see cref="Snap"/> is set; the stick is read unsmoothed beyond its dead zone, and the larger magnitude wins.
/// </summary>
public sealed class InputAxis(string name)
{
    public string Name { get; } = name;
    public Key[] PositiveKeys { get; init; } = [];
    public Key[] NegativeKeys { get; init; } = [];
    public GamepadAxis? Stick { get; init; }
    public float Gravity { get; init; } = 3f;
    public float Sensitivity { get; init; } = 3f;
    public float DeadZone { get; init; } = 0.19f;
    public bool Snap { get; init; } = true;

    /// <summary>Pointer movement in pixels times this, for the pointer axes; 0 when the axis is not a pointer axis.</summary>
    public float PointerXScale { get; init; }

    internal float KeyValue;
    internal float KeyRaw;
    internal float StickValue;

    internal float Value => MathF.Abs(StickValue) > MathF.Abs(KeyValue) ? StickValue : KeyValue;
    internal float Raw => MathF.Abs(StickValue) > MathF.Abs(KeyRaw) ? StickValue : KeyRaw;

    internal void Update(InputSample sample, float pointerDeltaX, float dt)
    {
        if (PointerXScale != 0f)
        {
            KeyValue = KeyRaw = pointerDeltaX * PointerXScale;
            return;
        }
        float target = (AnyHeld(sample, PositiveKeys) ? 1f : 0f) - (AnyHeld(sample, NegativeKeys) ? 1f : 0f);
        KeyRaw = target;
        if (target != 0f)
        {
            if (Snap && KeyValue * target < 0f) KeyValue = 0f;
            KeyValue = MoveTowards(KeyValue, target, Sensitivity * dt);
        }
        else
        {
            KeyValue = MoveTowards(KeyValue, 0f, Gravity * dt);
        }
        StickValue = 0f;
        if (Stick is { } stick && sample.GamepadConnected)
        {
            float v = sample.GamepadAxes[(int)stick];
            // Rescaled past the dead zone so a light push starts at 0 rather than at the dead-zone value.
            if (MathF.Abs(v) > DeadZone) StickValue = MathF.Sign(v) * MathF.Min(1f, (MathF.Abs(v) - DeadZone) / (1f - DeadZone));
        }
    }

    internal void Reset() => KeyValue = KeyRaw = StickValue = 0f;

    private static bool AnyHeld(InputSample sample, Key[] keys)
    {
        foreach (var k in keys)
            if (sample.Keys[(int)k]) return true;
        return false;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
