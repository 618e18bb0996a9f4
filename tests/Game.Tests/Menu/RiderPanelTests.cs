using System.Numerics;
using Engine.Input;
using Game.Content.Riders;
using Game.Menu;
using Game.Props;
using Game.Shell;
using Game.Tests.Shell;

namespace Game.Tests.Menu;

/// <summary>The rider panel, reached by taps the way a player does: City Stunts, its first level, the garage's SELECT.</summary>
public class RiderPanelTests
{
    /// <summary>The menu's cover lasts 3 s and the garage's another 3 s: the rider panel is open from 9.6 s.</summary>
    private const string ToRiderPanel = """
        3.2 tap play
        3.6 tap mode2
        4.0 tap level0
        7.4 tap select
        """;

    private const double Open = 7.6;

    private static (ShellFixture F, MainMenuManager M) Menu(string script, double seconds, Action<ShellFixture>? setup = null, bool gameplay = false)
    {
        var f = new ShellFixture(withGameplayScenes: gameplay).Set(ProfileKeys.FirstTime, 1).Set(ProfileKeys.UnlockStuntModeLevels, 1);
        setup?.Invoke(f);
        f.Open(SceneNames.MainMenu);
        var m = f.Find<MainMenuManager>();
        f.Runtime.PlayInputScript(InputScript.Parse(ToRiderPanel + "\n" + script));
        f.Driver.RunSeconds(seconds);
        return (f, m);
    }

    private static int Shown(MainMenuManager m) => Assert.Single(Enumerable.Range(0, m.Characters.Length), i => m.Characters[i].ActiveSelf);

    [Fact]
    public void AFreshProfile_OpensOnRiderZero_ToSelect_WithOnlyTheNextArrow_AndTheBikeOffTheShowcase()
    {
        var (_, m) = Menu("", Open);

        Assert.True(m.CharacterSelectionPanel!.ActiveSelf);
        Assert.False(m.Garage!.ActiveSelf);
        Assert.Equal(0, Shown(m));
        Assert.Equal((true, false), (m.SelectCharacterBtn!.ActiveSelf, m.UnlockCharacterBtn!.ActiveSelf));
        Assert.Equal((false, true), (m.PreviousCharacterBtn!.ActiveSelf, m.NextCharacterBtn!.ActiveSelf));
        Assert.DoesNotContain(m.bikes, b => b.GameObject.ActiveSelf);
        Assert.Equal(RiderCharacters.Of(0).Name.ToUpperInvariant(), m.CharacterNameText!.Content);
    }

    /// <summary>The camera moves in on the rider showcase as the panel opens, and back to the garage's shot with BACK.</summary>
    [Fact]
    public void TheCamera_MovesInOnTheRider_AndBackToTheGarageBike()
    {
        var (f, m) = Menu("9.0 tap back", Open + 1.2);
        var camera = m.Camera!.Transform;
        Assert.InRange(Vector3.Distance(camera.Position, MainMenuScene.Shots[MainMenuScene.RiderShot].Position), 0f, 0.05f);
        // The rider stands in the middle of the picture, in front of the camera.
        var toRider = Vector3.Normalize(m.CharacterShowcase!.Position + new Vector3(0f, 0.98f, 0f) - camera.Position);
        Assert.InRange(Vector3.Dot(toRider, camera.Forward), 0.99f, 1f);

        f.Driver.RunSeconds(9.0 + 1.2 - (Open + 1.2));
        Assert.InRange(Vector3.Distance(camera.Position, MainMenuScene.Shots[2].Position), 0f, 0.05f);
    }

    /// <summary>Exactly the price buys the rider, who is owned, then paid for, then selected; a coin short writes nothing and says so.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void BuyingRiderTwo_TakesExactlyItsPrice(int extra, bool bought)
    {
        int price = RiderCharacters.Prices[2];
        var writes = new List<(string, int)>();
        var (f, m) = Menu("""
            8.0 tap right
            8.4 tap right
            8.8 tap buy
            """, 9.2, s =>
        {
            s.Set(ProfileKeys.TotalCoins, price + extra);
            s.Runtime.Profile.Written += (key, value) =>
            {
                if (key is ProfileKeys.TotalCoins or ProfileKeys.CurrentPlayer || key.StartsWith("character", StringComparison.Ordinal)) writes.Add((key, value));
            };
        });

        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), m.CharacterPriceText!.Content);
        var expected = bought ? new[] { (ProfileKeys.Character(2), 1), (ProfileKeys.TotalCoins, 0), (ProfileKeys.CurrentPlayer, 2) } : [];
        Assert.Equal(expected, writes);
        Assert.Equal((bought, !bought), (m.SelectCharacterBtn!.ActiveSelf, m.UnlockCharacterBtn!.ActiveSelf));
        Assert.Equal(!bought, m.CharacterShortfall!.ActiveSelf);
        if (!bought) Assert.Equal(MainMenuManager.ShortfallText(1), m.CharacterShortfallText!.Content);
        Assert.Equal(f.Get(ProfileKeys.TotalCoins).ToString(System.Globalization.CultureInfo.InvariantCulture), m.CoinsText!.Content);
    }

    [Fact]
    public void BrowsingOnWithoutBuying_ThenBack_ReopensOnTheSavedRider()
    {
        // Rider 2 bought; rider 3 shown but neither bought nor selected; back to the garage (the bike returns), and its SELECT again.
        var (f, m) = Menu("""
            8.0 tap right
            8.4 tap right
            8.8 tap buy
            9.2 tap right
            9.6 tap back
            13.2 tap select
            """, 13.4, s => s.Set(ProfileKeys.TotalCoins, RiderCharacters.Prices[2]));

        Assert.True(m.CharacterSelectionPanel!.ActiveSelf);
        Assert.Equal(2, Shown(m));
        Assert.Equal(2, m.currentplayer);
        Assert.Equal(2, f.Get(ProfileKeys.CurrentPlayer));
        Assert.Equal(0, f.Get(ProfileKeys.Character(3)));
    }

    [Fact]
    public void Back_PutsTheBikeBackOnTheShowcase_AndTheRiderOff()
    {
        var (_, m) = Menu("8.0 tap back", 8.2);

        Assert.True(m.Garage!.ActiveSelf);
        Assert.False(m.CharacterSelectionPanel!.ActiveSelf);
        Assert.DoesNotContain(m.Characters, c => c.ActiveSelf);
        Assert.True(m.bikes[m.currentbike].GameObject.ActiveSelf);
    }

    [Fact]
    public void TheArrows_StopAtTheEndsOfTheList()
    {
        int last = RiderCharacters.Count - 1;
        var taps = string.Join("\n", Enumerable.Range(0, last + 2).Select(i => $"{8.0 + i * 0.2:F1} tap right"));
        var (_, m) = Menu(taps, 8.0 + (last + 2) * 0.2 + 0.2);

        Assert.Equal(last, Shown(m));
        Assert.Equal((true, false), (m.PreviousCharacterBtn!.ActiveSelf, m.NextCharacterBtn!.ActiveSelf));
    }

    /// <summary>A rider the profile does not own, or one outside the list, is rider 0 on the panel, with one line naming the entry.</summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(3, 2)]
    public void ABadCurrentPlayer_OpensOnRiderZero_WithOneLogLine(int currentplayer, int owned)
    {
        var (f, m) = Menu("", Open, s => s.Set(ProfileKeys.CurrentPlayer, currentplayer).Set(ProfileKeys.Character(3), owned));

        Assert.Equal(0, Shown(m));
        Assert.Equal(0, m.currentplayer);
        Assert.Single(f.LogLines, l => l.Contains("\"currentplayer\"", StringComparison.Ordinal));
        Assert.Equal(currentplayer, f.Get(ProfileKeys.CurrentPlayer));
    }

    [Fact]
    public void Select_SavesTheShownOwnedRider_AndLoadsStuntMode()
    {
        var (f, m) = Menu("""
            8.0 tap right
            8.4 tap select
            """, 8.8, s => s.Set(ProfileKeys.Character(1), 1), gameplay: true);

        Assert.Equal(1, f.Get(ProfileKeys.CurrentPlayer));
        Assert.Equal(SceneNames.StuntMode, f.ActiveScene);
    }

    /// <summary>The rider panel's own drag area turns the rider showcase and stills its spin, which stays still after the release.</summary>
    [Fact]
    public void Dragging_TurnsTheRiderShowcase_WhichStaysStillAfterwards()
    {
        var (f, m) = Menu("", Open);
        var mouse = new SlidingMouse();
        f.Runtime.Input.AddSource(mouse);
        f.Driver.Step();
        var drag = f.Find<CameraRotate>();
        Assert.Same(m.CharacterSelectionPanel, drag.CharacterSelection);
        var riders = drag.CarCamObj1!;
        var spin = riders.GameObject.GetComponent<Rotate>()!;
        spin.RotationSpeed = 0f;
        float before = riders.EulerAngles.Y;

        drag.Click1();
        mouse.PixelsPerFrame = 20f;
        f.Driver.Step(10);
        drag.click2();
        f.Driver.Step(5);

        // 20 px a frame is a "Mouse X" of 2: −(2 × 45 × 0.02) = −1.8° a frame.
        Assert.Equal(-18f, ((riders.EulerAngles.Y - before + 540f) % 360f) - 180f, 2);
        Assert.False(spin.rotate);
    }

    private sealed class SlidingMouse : IInputSource
    {
        public float PixelsPerFrame;
        private float _x = 400f;

        public void Sample(InputSample sample)
        {
            _x += PixelsPerFrame;
            sample.HasMouse = true;
            sample.MousePosition = new Vector2(_x, 300f);
        }
    }
}
