/*
 * Plays short input scripts against a bike on the test course and reads the bike's input flags or
 * its motion. Script times and the Seconds calls run on the same clock, so each reading is placed
 * between two scripted events. The tests cover held controls, the jump, and a key that stays down
 * while the bike is replaced.
 */
using Engine.Input;
using Game.Controls;
using Game.Tests.Track;
using Game.Track;

namespace Game.Tests.Controls;

[Collection("Motorcycle")]
public class TrackBikeControlsTests
{
    [Theory]
    [InlineData(TrackBikeControls.Throttle, "accelerate")]
    [InlineData("key:Up", "accelerate")]
    [InlineData("key:W", "accelerate")]
    [InlineData(TrackBikeControls.Brake, "brake")]
    [InlineData("key:S", "brake")]
    [InlineData(TrackBikeControls.LeanBack, "left")]
    [InlineData("key:Left", "left")]
    [InlineData("key:A", "left")]
    [InlineData(TrackBikeControls.LeanForward, "right")]
    [InlineData("key:D", "right")]
    public void Control_HoldsItsInput_UntilReleased(string control, string input)
    {
        var course = new CourseFixture();
        // The press at 0.1 s is read at 0.2 s, and the release at 0.5 s is read at 0.6 s, so each
        // has a tenth of a second to reach the bike.
        course.Runtime.PlayInputScript(InputScript.Parse($"0.1 press {control}\n0.5 release {control}"));
        course.Seconds(0.2);
        Assert.True(Read(course.Bike, input), $"{control} did not set {input}");
        course.Seconds(0.4);
        Assert.False(Read(course.Bike, input), $"{control} released but {input} still set");
    }

    [Theory]
    [InlineData(TrackBikeControls.Jump)]
    [InlineData("key:Space")]
    public void JumpControl_Jumps(string control)
    {
        var course = new CourseFixture();
        course.Runtime.PlayInputScript(InputScript.Parse($"0.1 tap {control}"));
        course.Seconds(0.2);
        // The bike leaves its activated state when it jumps, and the upward speed shows that the
        // impulse reached the frame as well.
        Assert.False(course.Bike.activated);
        Assert.True(course.Bike.body!.Velocity.Y > 3f, $"frame rising at only {course.Bike.body!.Velocity.Y:F1} m/s");
    }

    [Fact]
    public void HeldThrottle_CarriesOverToFreshBike()
    {
        var course = new CourseFixture();
        // The throttle is never released. The R tap at 1 s falls between the readings at 0.5 s and
        // 1.2 s, so the second reading must find a different bike with the throttle already set.
        course.Runtime.PlayInputScript(InputScript.Parse("0.1 press throttle\n1 tap key:R"));
        course.Seconds(0.5);
        var first = course.Bike;
        course.Seconds(0.7);
        Assert.NotSame(first, course.Bike);
        Assert.True(course.Bike.accelerate);
    }

    /// <summary>
    /// Any name other than the first three reads the right flag, so a misspelt input in the test
    /// data would be checked against that.
    /// </summary>
    private static bool Read(Motorcycle_Controller bike, string input) => input switch
    {
        "accelerate" => bike.accelerate,
        "brake" => bike.brake,
        "left" => bike.left,
        _ => bike.right,
    };
}
