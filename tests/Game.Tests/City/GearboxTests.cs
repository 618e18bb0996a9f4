/*
 * Checks the gearbox alone, passing the time in as a number so that no physics has to run. ShiftUp
 * and ShiftDown return whether the change was accepted and move currentGear and NeutralGear, while
 * Gearbox.Automatic only names the shift it wants. Its last two arguments are the engine speeds
 * for shifting up and down: at 4100 with a limit of 4000 gear 2 asks for up, and at 1400 with a
 * limit of 1500 gear 3 asks for down. Braking, no throttle or a low road speed stops the up-shift.
 */
using Game.City;

namespace Game.Tests.City;

public class GearboxTests
{
    /// <summary>
    /// Six gears means currentGear runs from 0 to 5, which is why a shift up from 5 stays at 5.
    /// </summary>
    private const int Gears = 6;

    /// <summary>The manual gearbox passes through neutral between first and reverse, both ways.</summary>
    [Theory]
    [InlineData("N", "up", "1")]
    [InlineData("N", "down", "R")]
    [InlineData("R", "up", "N")]
    [InlineData("R", "down", "R")]
    [InlineData("1", "down", "N")]
    [InlineData("1", "up", "2")]
    [InlineData("3", "down", "2")]
    [InlineData("5", "up", "5")]
    public void ManualGearbox_StepsThroughNeutral(string from, string shift, string to)
    {
        // Each case starts from a new box and makes a single shift, so no earlier change can delay
        // it.
        var box = Manual(from);
        if (shift == "up") box.ShiftUp(10f, automatic: false);
        else box.ShiftDown(10f, automatic: false);
        Assert.Equal(to, Gearbox.Label(box.currentGear, box.NeutralGear));
    }

    //  up at 0 ──── refused until 1.0 ──── down at 1.0 ── refused until 1.1 ── up at 1.1
    [Theory]
    [InlineData(true, 0.99f, false)]
    [InlineData(true, 1.0f, true)]
    [InlineData(false, 0.09f, false)]
    [InlineData(false, 0.1f, true)]
    public void AChange_IsRefusedInsideTheDelayOfTheLastOne(bool lastWasUp, float after, bool accepted)
    {
        var box = new Gearbox(Gears) { currentGear = 2, NeutralGear = false };
        Assert.True(lastWasUp ? box.ShiftUp(5f, automatic: true) : box.ShiftDown(5f, automatic: true));
        int gear = box.currentGear;

        // After an up-shift at 5 the next is refused at 5.99 and accepted at 6. After a down-shift
        // the wait is only 0.1, and the exact end of the delay already counts as over.
        Assert.Equal(accepted, box.ShiftUp(5f + after, automatic: true));
        Assert.Equal(accepted ? gear + 1 : gear, box.currentGear);
    }

    [Fact]
    public void AShift_MarksItselfForTheEngineSound()
    {
        var box = new Gearbox(Gears) { currentGear = 2, NeutralGear = false };
        box.ShiftUp(0f, automatic: true);
        Assert.Equal(1f, box.shiftTime);
        // Time 2 lies beyond the 1 s delay left by the up-shift at 0.
        box.ShiftDown(2f, automatic: true);
        Assert.Equal(2f, box.shiftTime);
    }

    [Fact]
    public void AutomaticGearbox_NeverGoesBelowReverse()
    {
        var box = new Gearbox(Gears) { currentGear = 0, NeutralGear = false };
        // Gear 0 without neutral is reverse, the lowest state, so the refusal comes from the gear
        // and not from a delay.
        Assert.False(box.ShiftDown(3f, automatic: true));
        Assert.Equal(0, box.currentGear);
    }

    /// <summary>The first rule whose leading condition holds decides, even when it then asks for nothing.</summary>
    [Theory]
    [InlineData(1, -1f, 0.5f, 0f, false, GearShift.Down)]
    [InlineData(1, -1f, 3f, 4500f, false, GearShift.None)]
    [InlineData(0, 1f, 4f, 0f, false, GearShift.Up)]
    [InlineData(0, 1f, 6f, 4500f, false, GearShift.None)]
    [InlineData(2, 1f, 60f, 4100f, false, GearShift.Up)]
    [InlineData(2, 1f, 60f, 4100f, true, GearShift.None)]
    [InlineData(2, 1f, 9f, 4100f, false, GearShift.None)]
    [InlineData(2, 0f, 60f, 4100f, false, GearShift.None)]
    [InlineData(3, 0f, 40f, 1400f, false, GearShift.Down)]
    [InlineData(1, 0f, 5f, 1000f, false, GearShift.None)]
    [InlineData(3, 1f, 40f, 2500f, false, GearShift.None)]
    public void AutomaticRules_InOrder(int gear, float accel, float speed, float rpm, bool brake, GearShift expected) =>
        Assert.Equal(expected, Gearbox.Automatic(gear, accel, speed, rpm, brake, 4000f, 1500f));

    /// <summary>
    /// Builds a box in the state a label names, the reverse of Gearbox.Label. N and R share gear 0
    /// and differ only in NeutralGear, which a new box has set; any other label must be a whole
    /// number.
    /// </summary>
    private static Gearbox Manual(string label) => label switch
    {
        "N" => new Gearbox(Gears),
        "R" => new Gearbox(Gears) { NeutralGear = false },
        _ => new Gearbox(Gears) { NeutralGear = false, currentGear = int.Parse(label) },
    };
}
