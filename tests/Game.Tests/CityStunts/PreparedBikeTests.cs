using Game.City;

namespace Game.Tests.CityStunts;

/// <summary>The ride's bike is built under the loading cover, switched off, and the mount switches that same bike on.</summary>
[Collection("Motorcycle")]
public class PreparedBikeTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(2, 0)]
    public void TheProfilesBike_IsBuiltOffUnderTheCover_AndTheMountRidesIt_UnlessAnotherIsChosen(int profileBike, int chosen)
    {
        var f = new StuntModeFixture(level: 0, bike: profileBike);
        f.SkipToFoot();
        var prepared = f.Manager.PreparedBike;
        Assert.NotNull(prepared);
        Assert.Equal("CityBike" + profileBike, prepared.Name);
        Assert.False(prepared.ActiveInHierarchy);
        // Switched off, it takes no part in the world: no body of it in the physics, nothing of it started.
        Assert.DoesNotContain(f.Runtime.FindObjectsOfType<BikeControl>(), b => b.GameObject == prepared);

        f.Manager.CheckBike(chosen);
        f.Manager.selectbike();
        Assert.True(f.Manager.Playing);
        f.Driver.Step(2);

        var ridden = f.Manager.CurrentBike!;
        Assert.Equal("CityBike" + chosen, ridden.Name);
        Assert.True(ridden.ActiveInHierarchy);
        Assert.Equal(chosen == profileBike, ReferenceEquals(prepared, ridden));
        Assert.Equal(chosen != profileBike, prepared.IsDestroyed);
        Assert.Null(f.Manager.PreparedBike);
        // It stands where its parked twin stood, as a bike built at the mount did.
        var spot = f.Manager.BikeDummyModels[chosen].Transform.Position;
        Assert.Equal(spot.X, ridden.Transform.Position.X, 1);
        Assert.Equal(spot.Z, ridden.Transform.Position.Z, 1);
    }

    [Fact]
    public void AfterTheMount_TheBikeStandingReady_AllocatesNothingFrameByFrame()
    {
        var f = new StuntModeFixture(level: 0, bike: 0);
        f.SkipToRide();
        f.Driver.RunSeconds(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Driver.RunSeconds(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
