namespace Game.City;

/// <summary>
/// The City bike's gearbox: gear 0 is reverse, or neutral while <see cref="NeutralGear"/> is set; 1 and up are forward
/// gears. A change is refused until <see cref="shiftDelay"/>: 1 s after an up-shift, 0.1 s after a down-shift.
/// A manual gearbox passes through neutral between first and reverse.
/// </summary>
public sealed class Gearbox(int gearCount)
{
    public int currentGear;
    public bool NeutralGear = true;

    /// <summary>Level time, in seconds, before which no change is accepted.</summary>
    public float shiftDelay;

    /// <summary>1 after an up-shift, 2 after a down-shift; the engine sound decays it.</summary>
    public float shiftTime;

    public int GearCount => gearCount;

    /// <summary>One gear up; false when refused.</summary>
    public bool ShiftUp(float now, bool automatic)
    {
        if (now < shiftDelay || currentGear >= gearCount - 1) return false;
        if (automatic || currentGear != 0) currentGear++;
        else if (NeutralGear)
        {
            NeutralGear = false;
            currentGear = 1;
        }
        else NeutralGear = true;
        shiftTime = 1f;
        shiftDelay = now + 1f;
        return true;
    }

    /// <summary>One gear down; false when refused.</summary>
    public bool ShiftDown(float now, bool automatic)
    {
        if (now < shiftDelay || (currentGear <= 0 && !NeutralGear)) return false;
        if (automatic) currentGear--;
        else if (currentGear == 0) NeutralGear = false;
        else if (currentGear == 1)
        {
            if (!NeutralGear)
            {
                NeutralGear = true;
                currentGear = 0;
            }
        }
        else currentGear--;
        shiftTime = 2f;
        shiftDelay = now + 0.1f;
        return true;
    }

    /// <summary>
    /// What the automatic gearbox asks for this step. The first rule whose leading condition holds decides: standing in
    /// first with the throttle reversed backs into reverse; in reverse with the throttle forward, below speed 5, goes to
    /// first; high revs under throttle shift up; low revs above second shift down.
    /// </summary>
    public static GearShift Automatic(int gear, float accel, float speed, float motorRPM, bool brake, float shiftUpRPM, float shiftDownRPM)
    {
        if (gear == 1 && accel < 0f) return speed < 1f ? GearShift.Down : GearShift.None;
        if (gear == 0 && accel > 0f) return speed < 5f ? GearShift.Up : GearShift.None;
        if (motorRPM > shiftUpRPM && accel > 0f && speed > 10f && !brake) return GearShift.Up;
        if (motorRPM < shiftDownRPM && gear >= 2) return GearShift.Down;
        return GearShift.None;
    }

    /// <summary>The gear as a dashboard shows it: "R", "N", "1"… (constant strings, so naming one allocates nothing).</summary>
    public static string Label(int gear, bool neutral) =>
        gear == 0 ? (neutral ? "N" : "R") : gear < s_forward.Length ? s_forward[gear] : gear.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly string[] s_forward = ["R", "1", "2", "3", "4", "5", "6", "7", "8"];
}

/// <summary>A gear change the automatic gearbox asks for.</summary>
public enum GearShift
{
    None,
    Up,
    Down,
}
