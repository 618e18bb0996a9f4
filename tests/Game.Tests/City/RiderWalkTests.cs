/*
 * Checks how a walking rider's legs follow the movement of his root. Walker builds the figure in
 * its own runtime, and its Move shifts the root a little before each step, so the walk has only
 * the change of position to judge speed by. Swing turns a thigh's local rotation into a signed
 * angle, and the tests compare the widest angles, the Speed and the Phase that result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.City.Rider;

namespace Game.Tests.City;

/// <summary>The walk cycle of a rider on foot, driven by how fast his root is moved over the ground.</summary>
public class RiderWalkTests
{
    private sealed class Walker
    {
        public Walker()
        {
            Runtime = new Runtime { RethrowComponentExceptions = true };
            Driver = new ManualDriver(Runtime);
            Root = Runtime.Instantiate(RiderFigures.Walker(0));
            Walk = Root.GetComponent<RiderWalk>()!;
            Driver.Step(1);
        }

        public Runtime Runtime { get; }
        public ManualDriver Driver { get; }
        public GameObject Root { get; }
        public RiderWalk Walk { get; }
        public StandingRig Rig => Walk.rig!;

        /// <summary>Moves the root along +Z at <paramref name="speed"/> for a number of steps, keeping the widest thigh swings seen.</summary>
        public (float Left, float Right, float Crossed) Move(float speed, int steps)
        {
            float left = 0f, right = 0f, crossed = 0f;
            for (int i = 0; i < steps; i++)
            {
                // Moved before the step, by speed times the fixed step length, so that the step
                // sees the root travelling at exactly the asked speed.
                Root.Transform.Position += new Vector3(0f, 0f, speed * Engine.Timing.GameClock.FixedStepSeconds);
                Driver.Step(1);
                float l = Swing(Rig.Thigh[0]), r = Swing(Rig.Thigh[1]);
                (left, right) = (MathF.Max(left, MathF.Abs(l)), MathF.Max(right, MathF.Abs(r)));
                // The product is negative only when the thighs are on opposite sides: +10° and
                // -10° give -100. Starting from 0, it keeps the most negative value seen.
                crossed = MathF.Min(crossed, l * r);
            }
            return (left, right, crossed);
        }
    }

    /// <summary>How far forward a limb's lower end points, in degrees from straight down.</summary>
    private static float Swing(Transform limb)
    {
        // A limb at rest points along -Y and gives atan2(0, 1) = 0°. One swung 30° forward points
        // to about (0, -0.87, 0.5) and gives +30°; a backward swing is negative.
        var down = Vector3.Transform(-Vector3.UnitY, limb.LocalRotation);
        return MathF.Atan2(down.Z, -down.Y) * Rotations.Rad2Deg;
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1.5f, 20f, 35f)]
    [InlineData(5f, 36f, 50f)]
    public void TheLegsSwingOppositeEachOther_AsWideAsTheSpeedAsks(float speed, float least, float most)
    {
        var w = new Walker();
        // These steps are run and their result dropped, so the build-up from standing does not
        // count in the measured widths.
        w.Move(speed, 50);
        var (left, right, crossed) = w.Move(speed, 100);
        Assert.InRange(left, least, most);
        Assert.InRange(right, least, most);
        if (speed > 0f) Assert.True(crossed < -100f, "the legs never swung to opposite sides");
    }

    [Fact]
    public void Stopping_BringsTheLegsTogether_WithinAFewTenthsOfASecond()
    {
        var w = new Walker();
        w.Move(3f, 100);
        // The 25 steps are the time allowed for the legs to close; only the 10 after them are
        // measured.
        w.Move(0f, 25);
        var (left, right, _) = w.Move(0f, 10);
        Assert.True(MathF.Max(left, right) < 3f, $"thighs still {left:F1}° and {right:F1}° apart from straight");
    }

    [Fact]
    public void AJumpOfTheRoot_AfterPlaced_IsNotTakenForASprint()
    {
        var w = new Walker();
        w.Root.Transform.Position += new Vector3(20f, 0f, 0f);
        // Must come after the jump and before the next step; otherwise that step would see 20 m
        // covered at once.
        w.Walk.Placed();
        w.Driver.Step(5);
        Assert.Equal(0f, w.Walk.Speed);
    }

    [Fact]
    public void WhilePaused_TheFigureHoldsItsStride()
    {
        var w = new Walker();
        w.Move(1.5f, 40);
        // Taken in mid-walk, and compared exactly, since even a tiny advance during the pause
        // would be a fault.
        float phase = w.Walk.Phase;
        w.Runtime.Clock.TimeScale = 0f;
        w.Driver.Step(20);
        Assert.Equal(phase, w.Walk.Phase);
    }
}
