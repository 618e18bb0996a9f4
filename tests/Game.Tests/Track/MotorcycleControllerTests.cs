/*
 * Checks the motorcycle controller on a BareBike, which stands its wheels on two blocks whose tags
 * decide what counts as ground. Each test sets the input flags, steps a known number of frames and
 * reads velocities, ground flags or engine pitch. The crash flags are static and building a bike
 * resets them, so a test has to set them after the bike is built, and the class joins the
 * collection that is not run in parallel.
 */
using System.Numerics;
using Game.Track;

namespace Game.Tests.Track;

[Collection("Motorcycle")]
public class MotorcycleControllerTests
{
    /// <summary>
    /// Seconds per step as the expected values count them, so 25 steps make half a second.
    /// </summary>
    private const float Dt = 0.02f;

    [Fact]
    public void Start_ResetsSharedCrashState()
    {
        // All three flags start at the opposite of their reset values, so the checks below fail if
        // any one is left untouched.
        Motorcycle_Controller.crash = true;
        Motorcycle_Controller.crashed = true;
        Motorcycle_Controller.isControllable = false;
        _ = new BareBike();
        Assert.False(Motorcycle_Controller.crash);
        Assert.False(Motorcycle_Controller.crashed);
        Assert.True(Motorcycle_Controller.isControllable);
    }

    //  t:    0        0.5       1.0 1.02
    //        jump     jump      |   jump
    //        +15      nothing   ready again: +15
    [Fact]
    public void SecondJump_WithinOneSecond_DoesNothing()
    {
        var bike = new BareBike();
        float before = bike.Frame.Velocity.Y;
        bike.Controller.jump();
        // The velocity is read with no step in between, so gravity has no part in the difference
        // of 15.
        Assert.Equal(before + 15f, bike.Frame.Velocity.Y, 3);
        bike.Step(25);
        float mid = bike.Frame.Velocity.Y;
        bike.Controller.jump();
        Assert.Equal(mid, bike.Frame.Velocity.Y, 3);
        // 25 + 24 steps are 0.98 s, still short of the second; two more make 1.02 s.
        bike.Step(24);
        Assert.False(bike.Controller.activated);
        bike.Step(2);
        Assert.True(bike.Controller.activated);
        float late = bike.Frame.Velocity.Y;
        bike.Controller.jump();
        Assert.Equal(late + 15f, bike.Frame.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    public void Brake_LocksRearWheel_EvenUnderThrottle(bool accelerate, bool brake, bool locked)
    {
        var bike = new BareBike();
        bike.Controller.Accelerate = accelerate;
        bike.Controller.Brake = brake;
        // One second is enough for the throttle to bring the wheel well past 10 rad/s, so a
        // near-zero spin in the braked rows is due to the brake.
        bike.Step(50);
        Assert.Equal(locked, bike.RearWheel.FreezeRotation);
        float spin = MathF.Abs(bike.RearWheel.AngularVelocity.Z);
        if (locked) Assert.True(spin < 1e-3f, $"rear wheel spins at {spin} rad/s while braking");
        else Assert.True(spin > 10f, $"rear wheel only at {spin} rad/s under throttle");
    }

    [Fact]
    public void Throttle_SpinsRearWheelBackwardUpToSpeed()
    {
        var bike = new BareBike();
        bike.Controller.Accelerate = true;
        bike.Step(300);
        // The spin is negative about Z because that is how a wheel rolls towards +X. The target
        // speed is in rad/s and must be met to one decimal after six seconds.
        Assert.Equal(-bike.Controller.speed, bike.RearWheel.AngularVelocity.Z, 1);
    }

    // Torque per physics step is 100 × factor × dt as a change of spin; bare-bike factors: grounded 0.5, in the air 0.25.
    [Theory]
    [InlineData(true, false, "Ground", 1f)]
    [InlineData(false, true, "Ground", -1f)]
    [InlineData(true, true, "Ground", 1f)]
    [InlineData(true, false, null, 0.5f)]
    [InlineData(true, true, null, 0.5f)]
    [InlineData(false, true, null, -0.5f)]
    public void LeanTorque_BackFirst_ScaledByGroundContact(bool left, bool right, string? rearGround, float stepsOfSpin)
    {
        // The null rows use a bike off its blocks, the others give both wheels the same tag.
        // Airborne leaves the spin at zero, so the value read afterwards is one step's torque
        // alone: 100 × 0.5 × 0.02 = 1 on the ground, 100 × 0.25 × 0.02 = 0.5 in the air.
        var bike = rearGround is null ? Airborne() : new BareBike(rearGround: rearGround, frontGround: rearGround);
        bike.Controller.Left = left;
        bike.Controller.Right = right;
        bike.Step();
        // The frame step of the same frame adds no correction: both wheels see ground, or neither does.
        Assert.Equal(stepsOfSpin, bike.Frame.AngularVelocity.Z, 3);
    }

    [Fact]
    public void NoLeanInAir_HoldsAttitude()
    {
        var bike = Airborne();
        bike.Frame.AngularVelocity = new Vector3(0f, 0f, 3f);
        // A single step without a lean must take away the whole spin of 3 rad/s, not just damp it.
        bike.Step();
        Assert.Equal(0f, bike.Frame.AngularVelocity.Z, 4);
    }

    // The correction is 100 × grounded factor (0.5) × frame time (0.02) = 1 rad/s nose down per frame.
    [Theory]
    [InlineData("Ground", "Untagged", false, -1f)]
    [InlineData("Ground", "Ground", false, 0f)]
    [InlineData("Untagged", "Untagged", false, 0f)]
    [InlineData("Ground", "Untagged", true, 1f)]
    public void NoseDownCorrection_OnlyRearOnGround_FrontOff_NoBackLean(string rear, string front, bool leanBack, float spin)
    {
        var bike = new BareBike(rearGround: rear, frontGround: front);
        // Clears whatever spin was left from building the bike. In the last row the back lean
        // gives +1; if the correction of -1 also ran, the result would be 0.
        bike.Frame.AngularVelocity = Vector3.Zero;
        bike.Controller.Left = leanBack;
        bike.Step();
        Assert.Equal(spin, bike.Frame.AngularVelocity.Z, 3);
    }

    [Fact]
    public void Probes_ReadGroundTagsUnderEachWheel()
    {
        var bike = new BareBike(rearGround: "Ground", frontGround: "Untagged");
        // The flags are read before any step by the test, so they must already be set once the
        // bike is built.
        Assert.True(bike.Controller.onGround);
        Assert.False(bike.Controller.inAir);
        Assert.False(bike.Controller.OnGroundFW);
        bike.FrontBlock.Tag = "Ground";
        // A changed tag is only seen when the probe runs again in the next step.
        bike.Step();
        Assert.True(bike.Controller.OnGroundFW);
        // A hit on something that is not ground leaves the front flag as it was.
        bike.FrontBlock.Tag = "Untagged";
        bike.Step();
        Assert.True(bike.Controller.OnGroundFW);
    }

    [Fact]
    public void AfterCrash_InputsIgnored_FrontProbeRuns_PitchDecays()
    {
        var bike = new BareBike();
        bike.Controller.Accelerate = true;
        // The run-up gives the wheel some spin and raises the pitch, so that the later checks have
        // something to keep and something to lower.
        bike.Step(50);
        Assert.True(bike.Controller.pitch > 1f);

        Motorcycle_Controller.crash = true;
        bike.Step();
        Assert.True(Motorcycle_Controller.crashed);
        Assert.False(Motorcycle_Controller.isControllable);

        // Taken after the crash has been handled. With throttle, brake and back lean all set, the
        // spin must still be the same 60 steps later.
        float spin = bike.RearWheel.AngularVelocity.Z;
        bike.Controller.Brake = true;
        bike.Controller.Left = true;
        // Both flags are cleared by hand to tell the probes apart: the front one is set again
        // after the crash, while the rear one stays false.
        bike.Controller.onGround = false;
        bike.Controller.OnGroundFW = false;
        bike.Step(60);
        Assert.Equal(spin, bike.RearWheel.AngularVelocity.Z, 3);
        Assert.False(bike.RearWheel.FreezeRotation);
        Assert.Equal(0f, bike.Frame.AngularVelocity.Z, 3);
        Assert.False(bike.Controller.onGround);
        Assert.True(bike.Controller.OnGroundFW);
        // The comparison is exact, so the pitch must stop on 0.5 rather than creep towards it.
        Assert.Equal(0.5f, bike.Controller.pitch);
        Assert.Equal(0.5f, bike.Engine.Pitch);
    }

    [Fact]
    public void EnginePitch_FollowsThrottle()
    {
        var bike = new BareBike();
        var trace = new List<float>();
        bike.Controller.Accelerate = true;
        // Entries 0 to 39 are recorded with the throttle held, 40 to 79 after its release.
        for (int i = 0; i < 40; i++) { bike.Step(); trace.Add(bike.Engine.Pitch); }
        bike.Controller.Accelerate = false;
        for (int i = 0; i < 40; i++) { bike.Step(); trace.Add(bike.Engine.Pitch); }

        Assert.True(trace[39] > trace[5] && trace[39] > 1.5f, $"revs only reached {trace[39]} under throttle");
        for (int i = 1; i < 40; i++) Assert.True(trace[i] >= trace[i - 1] - 1e-4f, $"revs fell at frame {i} with the throttle held");
        // The first frame after release drops the pitch by 2 × 2 × 0.02 = 0.08.
        Assert.Equal(trace[39] - 2f * 2f * Dt, trace[40], 3);
        Assert.Equal(0.5f, trace[^1]);
    }

    [Fact]
    public void LeftORright_StaysSetAfterRelease()
    {
        var bike = new BareBike();
        bike.Controller.Right = true;
        bike.Step();
        bike.Controller.Right = false;
        // Five steps with neither lean held, so the flag is not merely left over from the frame of
        // the release.
        bike.Step(5);
        Assert.True(bike.Controller.leftORright);
    }

    /// <summary>Both wheels over nothing: probes miss.</summary>
    private static BareBike Airborne()
    {
        var bike = new BareBike();
        bike.RearBlock.SetActive(false);
        bike.FrontBlock.SetActive(false);
        // The step lets the probes miss and update the ground flags; the spin it may have caused
        // is then cleared for the caller.
        bike.Step();
        bike.Frame.AngularVelocity = Vector3.Zero;
        return bike;
    }
}
