namespace Game.City;

/// <summary>
/// The nitro reserve, 0..100: it burns while asked for in gear 2 or higher above speed 50, and once it runs dry it
/// stays off until it has refilled past 20.
/// </summary>
public sealed class NitroReserve
{
    public const float Full = 100f;
    public const float Rearm = 20f;
    public const int MinGear = 2;
    public const float MinSpeed = 50f;

    /// <summary>The reserve.</summary>
    public float powerShift = Full;

    /// <summary>Nitro may fire: set once the reserve is past <see cref="Rearm"/>, cleared when it runs dry.</summary>
    public bool shifmotor;

    /// <summary>Burning in this pass.</summary>
    public bool shifting;

    /// <summary>One pass of the reserve over <paramref name="dt"/>; the torque base it leaves the engine with.</summary>
    public float Pass(bool shift, int gear, float speed, float dt, float bikePower, float shiftPower)
    {
        if (shift && gear >= MinGear && speed > MinSpeed && shifmotor)
        {
            shifting = true;
            if (powerShift == 0f) shifmotor = false;
            powerShift = BikeMath.MoveTowards(powerShift, 0f, dt * 10f);
            return powerShift > 0f ? shiftPower : bikePower;
        }
        shifting = false;
        if (powerShift > Rearm) shifmotor = true;
        powerShift = BikeMath.MoveTowards(powerShift, Full, dt * 5f);
        return bikePower;
    }
}
