/*
 * Rides the yard bike with throttle and one steering control, by touch controls or keys, and
 * checks that heading and lean go to the same side.
 */
using System.Numerics;
using Game.City;
using Game.Controls;

namespace Game.Tests.City;

public class BikeSteeringTests
{
    /// <summary>Right is the rider's right whichever way the input comes, and the body leans into the turn.</summary>
    [Theory]
    [InlineData(ControlMode.touch, CityBikeControls.Right, 1f)]
    [InlineData(ControlMode.touch, CityBikeControls.Left, -1f)]
    [InlineData(ControlMode.simple, "key:Right", 1f)]
    [InlineData(ControlMode.simple, "key:Left", -1f)]
    public void SteeringRight_TurnsAndLeansToTheRidersRight(ControlMode mode, string control, float rightwards)
    {
        var f = new YardFixture();
        f.Bike.controlMode = mode;
        // The rider's right is the negative of the transform's Right. It is taken before the ride,
        // so it stays a fixed direction while the bike turns.
        var ridersRight = -f.Bike.Transform.Right;
        string throttle = mode == ControlMode.touch ? CityBikeControls.Throttle : "key:Up";
        f.Play($"0.2 press {throttle}\n1.5 press {control}");
        float lean = 0f;
        // Multiplying by rightwards, 1 or -1, mirrors left turns so that both sides share one
        // limit; 0.1 is a lean of about 6°.
        f.Watch(3.5, () => lean = MathF.Max(lean, rightwards * Vector3.Dot(f.Bike.bikeSetting.MainBody!.Up, ridersRight)));
        Assert.True(rightwards * Vector3.Dot(f.Bike.Transform.Forward, ridersRight) > 0.3f, $"heading {f.Bike.Transform.Forward}");
        Assert.True(lean > 0.1f, $"lean {lean:F2}");
    }
}
