using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.City.Rider;
using Game.City.Route;
using Game.Content.Riders;
using Game.Shell;
using Game.Tests.CityStunts;

namespace Game.Tests.City;

/// <summary>The rider characters' figures: on foot, on the bike, at the finish; and that no two look alike.</summary>
public class RiderFiguresTests
{
    public static TheoryData<int> RiderNumbers()
    {
        var data = new TheoryData<int>();
        for (int n = 0; n < RiderCharacters.Count; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(RiderNumbers))]
    public void OnFoot_TheFigureStandsOnItsOrigin_AsTallAsHisSpecSays(int n)
    {
        var runtime = new Runtime { RethrowComponentExceptions = true };
        var walker = runtime.Instantiate(RiderFigures.Walker(n), new Vector3(3f, 1f, -2f), Quaternion.Identity);
        var (low, high) = Extent(walker);
        Assert.Equal(1f, low, 0.03f);
        Assert.Equal(1f + RiderCharacters.Of(n).StandingHeight, high, 0.03f);
        Assert.NotNull(walker.GetComponent<RiderWalk>()!.rig);
    }

    /// <summary>
    /// In the ride the chosen rider alone sits on the bike, animated by it, his torso the bike's rider transform and his
    /// hands and feet on the grips and pegs whatever his build; the finish pose shows his own standing figure.
    /// </summary>
    [Theory]
    [MemberData(nameof(RiderNumbers))]
    public void InTheRide_TheChosenRiderSitsOnTheBike_HandsOnTheGrips_AndStandsAtTheFinish(int n)
    {
        // A rider is ridden only when owned.
        var f = new StuntModeFixture(profile: [(ProfileKeys.CurrentPlayer, n), (ProfileKeys.Character(Math.Max(1, n)), 1)]);
        f.SkipToRide();
        f.Driver.RunSeconds(1.0);
        var bike = f.Manager.CurrentBike!;
        var route = bike.GetComponent<player>()!;
        Assert.Equal(RiderCharacters.Count, route.Players.Length);
        Assert.Equal([n], Enumerable.Range(0, route.Players.Length).Where(i => route.Players[i].ActiveSelf));
        var seated = route.Players[n].Transform;
        var torso = seated.GetChild(0);
        Assert.Equal("Torso", torso.GameObject.Name);
        Assert.Same(torso, bike.GetComponent<Game.City.BikeControl>()!.bikeSetting.bikerMan);
        var animation = bike.GetComponent<BikeAnimation>()!;
        Assert.Same(seated, animation.player);
        var rig = animation.rig!;
        var p = animation.IKPoints;
        foreach (var (limb, point) in new[] { (rig.LeftArm, p.leftHand), (rig.RightArm, p.rightHand), (rig.LeftLeg, p.leftFoot), (rig.RightLeg, p.rightFoot) })
            Assert.True(Vector3.Distance(limb.End, point!.Position) < 0.01f, $"{limb.Upper.GameObject.Name} misses by {Vector3.Distance(limb.End, point.Position):F3} m");

        f.Manager.showCompleteAnim();
        Assert.Equal([n], Enumerable.Range(0, f.Manager.FinishBiker.Length).Where(i => f.Manager.FinishBiker[i].ActiveSelf));
    }

    [Fact]
    public void NoTwoRiders_ShareASuitAndAHelmet_OrABuild()
    {
        var specs = RiderCharacters.Specs;
        Assert.True(specs.Count >= 4);
        for (int a = 0; a < specs.Count; a++)
            for (int b = a + 1; b < specs.Count; b++)
            {
                var (x, y) = (specs[a], specs[b]);
                int same = (x.Suit == y.Suit ? 1 : 0) + (x.Helmet == y.Helmet ? 1 : 0) + ((x.Width, x.Height) == (y.Width, y.Height) ? 1 : 0);
                Assert.True(same == 0, $"{x.Name} and {y.Name} share {same} of suit, helmet and build");
            }
    }

    [Fact]
    public void Prices_RiseWithTheRiderNumber()
    {
        var prices = RiderCharacters.Prices;
        for (int n = 2; n < prices.Count; n++) Assert.True(prices[n] > prices[n - 1], $"rider {n} costs no more than rider {n - 1}");
    }

    /// <summary>World heights of the lowest and highest drawn point of a figure.</summary>
    private static (float Low, float High) Extent(GameObject figure)
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var renderer in figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            foreach (var v in renderer.Mesh!.Positions)
            {
                float y = renderer.Transform.TransformPoint(v).Y;
                (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
            }
        return (low, high);
    }
}
