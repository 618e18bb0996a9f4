using Engine.Input;
using Engine.Logging;
using Engine.Profile;
using Game.Controls;
using Game.Tests.Track;

namespace Game.Tests.Controls;

/// <summary>A ride on the test course with the player's controls file beside the profile, throttle moved from Up to I.</summary>
[Collection("Motorcycle")]
public sealed class ReboundRideTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ramprider-tests-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    //  0.1 s press ──────────── 1.6 s look
    [Theory]
    [InlineData("key:I", true)]
    [InlineData("key:W", true)]
    [InlineData("key:Up", false)]
    [InlineData("throttle", true)]
    public void ReboundThrottle_DrivesTheBike_AndTheOldKeyDoesNothing(string held, bool drives)
    {
        File.WriteAllText(Path.Combine(_folder, PlayerControls.FileName),
            """{ "version": 1, "trackBike": { "throttle": { "keys": ["I", "W"], "buttons": ["RightTrigger", null] } } }""");
        var course = new CourseFixture(profile: ProfileStore.Open(_folder, GameLog.Silent()));
        course.Runtime.PlayInputScript(InputScript.Parse($"0.1 press {held}"));
        course.Seconds(0.1);
        float startX = course.Bike.body!.Transform.Position.X;

        course.Seconds(1.5);

        Assert.Equal(drives, course.Bike.accelerate);
        float moved = course.Bike.body!.Transform.Position.X - startX;
        if (drives) Assert.True(moved > 1f, $"the bike rode only {moved:F2} m");
        else Assert.True(MathF.Abs(moved) < 0.3f, $"the bike rode {moved:F2} m on a key that no longer throttles");
    }

    /// <summary>A change on the controls screen reaches a scheme already bound, without a new scene.</summary>
    [Fact]
    public void BindingChangedMidRide_TakesHoldAtOnce()
    {
        var course = new CourseFixture();
        course.Runtime.PlayInputScript(InputScript.Parse("0.5 press key:I"));
        PlayerControls.Of(course.Runtime).Bindings.Set(TrackBikeControls.Scheme, BindingSlot.At(0, 0), Key.I);

        course.Seconds(0.7);

        Assert.True(course.Bike.accelerate);
    }
}
