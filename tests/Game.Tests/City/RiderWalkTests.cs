using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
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

        /// <summary>
        /// Moves the root along +Z at <paramref name="speed"/> for a number of steps, keeping the widest thigh swings seen
        /// and the range of heights of the figure's lowest point above the ground it walks on.
        /// </summary>
        public (float Left, float Right, float Crossed, float Lowest, float Highest) Move(float speed, int steps)
        {
            float left = 0f, right = 0f, crossed = 0f, lowest = float.MaxValue, highest = float.MinValue;
            for (int i = 0; i < steps; i++)
            {
                Root.Transform.Position += new Vector3(0f, 0f, speed * Engine.Timing.GameClock.FixedStepSeconds);
                Driver.Step(1);
                float l = Swing(Rig.Thigh[0]), r = Swing(Rig.Thigh[1]);
                (left, right) = (MathF.Max(left, MathF.Abs(l)), MathF.Max(right, MathF.Abs(r)));
                crossed = MathF.Min(crossed, l * r);
                float sole = Sole();
                (lowest, highest) = (MathF.Min(lowest, sole), MathF.Max(highest, sole));
            }
            return (left, right, crossed, lowest, highest);
        }

        private float Sole()
        {
            float low = float.MaxValue;
            foreach (var renderer in Root.GetComponentsInChildren<MeshRenderer>())
                foreach (var v in renderer.Mesh!.Positions)
                    low = MathF.Min(low, renderer.Transform.TransformPoint(v).Y);
            return low - Root.Transform.Position.Y;
        }
    }

    /// <summary>How far forward a limb's lower end points, in degrees from straight down.</summary>
    private static float Swing(Transform limb)
    {
        var down = Vector3.Transform(-Vector3.UnitY, limb.LocalRotation);
        return MathF.Atan2(down.Z, -down.Y) * Rotations.Rad2Deg;
    }

    /// <summary>
    /// Standing and walking, a foot is always on the ground; running, the figure leaves it between strides, a little,
    /// and never sinks into it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.01f)]
    [InlineData(1.5f, 20f, 32f, 0.02f)]
    [InlineData(5f, 30f, 40f, 0.1f)]
    public void TheLegsSwingOppositeEachOther_AsWideAsTheSpeedAsks_AndTheFeetMeetTheGround(float speed, float least, float most, float flight)
    {
        var w = new Walker();
        w.Move(speed, 50);
        var (left, right, crossed, lowest, highest) = w.Move(speed, 100);
        Assert.InRange(left, least, most);
        Assert.InRange(right, least, most);
        if (speed > 0f) Assert.True(crossed < -100f, "the legs never swung to opposite sides");
        Assert.InRange(lowest, -0.02f, 0.02f);
        Assert.InRange(highest, -0.02f, flight);
    }

    [Fact]
    public void Stopping_BringsTheLegsTogether_WithinAFewTenthsOfASecond()
    {
        var w = new Walker();
        w.Move(3f, 100);
        w.Move(0f, 25);
        var (left, right, _, _, _) = w.Move(0f, 10);
        Assert.True(MathF.Max(left, right) < 3f, $"thighs still {left:F1}° and {right:F1}° apart from straight");
    }

    [Fact]
    public void AJumpOfTheRoot_AfterPlaced_IsNotTakenForASprint()
    {
        var w = new Walker();
        w.Root.Transform.Position += new Vector3(20f, 0f, 0f);
        w.Walk.Placed();
        w.Driver.Step(5);
        Assert.Equal(0f, w.Walk.Speed);
    }

    [Fact]
    public void WhilePaused_TheFigureHoldsItsStride()
    {
        var w = new Walker();
        w.Move(1.5f, 40);
        float phase = w.Walk.Phase;
        w.Runtime.Clock.TimeScale = 0f;
        w.Driver.Step(20);
        Assert.Equal(phase, w.Walk.Phase);
    }
}
