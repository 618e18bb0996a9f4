/*
 * Steps props that show or switch something and checks the result: frame-rate text, a scrolling
 * texture, debug markers and the control-scheme setting. Each test builds bare objects in a
 * PropWorld, adds the component and advances frames by hand, using Frame where the length of a
 * frame matters. xUnit creates a new instance of the class for each test case, so clock, objects
 * and held keys start afresh.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Props;

namespace Game.Tests.Props;

public class DisplayPropTests
{
    private readonly PropWorld _world = new();

    [Theory]
    [InlineData(16_667, "60.00 FPS", 0f, 1f, 0f)]
    [InlineData(50_000, "20.00 FPS", 1f, 0.92f, 0.016f)]
    [InlineData(200_000, "5.00 FPS", 1f, 0f, 0f)]
    public void HudFps_ShowsTheMeanRate_ColouredBySpeed(long frameMicros, string shown, float r, float g, float b)
    {
        var obj = _world.Create("fps");
        var text = obj.AddComponent<Text>();
        obj.AddComponent<HUDFPS>();
        // Forty frames last about 0.67 s at 16,667 µs and 8 s at 200,000 µs, enough in each row
        // for a reading to replace the empty text. The rate follows from the frame time: 1,000,000
        // / 50,000 = 20.
        for (int i = 0; i < 40; i++) _world.Frame(frameMicros);
        Assert.Equal(shown, text.Content);
        Assert.Equal(new Color(r, g, b), text.Color);
    }

    [Fact]
    public void HudFps_StandsStillWhilePaused_AndSwitchesOffWithoutAText()
    {
        var obj = _world.Create("fps");
        var text = obj.AddComponent<Text>();
        var fps = obj.AddComponent<HUDFPS>();
        // One frame lets the component start, so timeleft is a running countdown when it is read.
        _world.Step();
        float left = fps.timeleft;
        _world.Runtime.Clock.TimeScale = 0f;
        // Two seconds of real time pass at time scale 0, and neither the countdown nor the text
        // may move.
        for (int i = 0; i < 100; i++) _world.Frame(20_000);
        Assert.Equal("", text.Content);
        Assert.Equal(left, fps.timeleft);

        var bare = _world.Create("bare").AddComponent<HUDFPS>();
        _world.Step();
        Assert.False(bare.Enabled);
    }

    [Fact]
    public void TextureMoving_OffsetIsClockTimesSpeed_AndHoldsWhileStopped()
    {
        var obj = _world.Create("belt");
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cube;
        var shared = new Material("Belt", Color.White);
        renderer.SharedMaterial = shared;
        var scroll = obj.AddComponent<textureMoving>();
        scroll.horizontalScrollSpeed = 0.5f;
        scroll.verticalScrollSpeed = -1f;
        _world.Driver.RunSeconds(2);
        var offset = renderer.Material!.MainTextureOffset;
        Assert.Equal(1f, offset.X, 2);
        Assert.Equal(-2f, offset.Y, 2);
        // The scroll must stay on this renderer's own material. On the shared one it would move
        // every object that uses it.
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);

        // The trigger is a toggle: this call stops the scroll and the next one starts it again.
        scroll.DoActivateTrigger();
        _world.Driver.RunSeconds(1);
        Assert.Equal(offset, renderer.Material!.MainTextureOffset);
        scroll.DoActivateTrigger();
        _world.Step();
        // The offset is worked out from the clock and not resumed from where it stopped, so after
        // about 3 s it is near 1.5 and has jumped over the second spent stopped.
        Assert.Equal(0.5f * (float)_world.Runtime.Clock.Now, renderer.Material!.MainTextureOffset.X, 2);
    }

    [Fact]
    public void MarkerView_DrawsMarkersOnlyWhileToggledOn()
    {
        var view = _world.Create("markers").AddComponent<MarkerView>();
        var route = _world.Create("route").AddComponent<WayPointScript>();
        for (int i = 0; i < 3; i++)
        {
            var point = _world.Create("p" + i);
            point.Transform.Position = new Vector3(i * 5f, 0f, 0f);
            route.waypoints.Add(point.Transform);
        }
        _world.Create("box").AddComponent<GizmoObject>();
        _world.Step();
        Assert.Equal(0, view.PieceCount);

        // The key is held for one frame and then released, which makes one press. The frame after
        // the release shows that the markers stay on without it.
        _world.Held.Add(MarkerView.ToggleKey);
        _world.Step();
        _world.Held.Clear();
        _world.Step();
        // Three spheres, two lines between them and one closing the loop; the gizmo's ray and cube.
        Assert.Equal(3 + 2 + 1 + 2, view.PieceCount);

        route.waypoints.RemoveAt(2);
        _world.Step();
        // With two points left the expected count has a single line, without a second one closing
        // the loop: 2 spheres, 1 line and the gizmo's 2 pieces.
        Assert.Equal(2 + 1 + 2, view.PieceCount);

        _world.Held.Add(MarkerView.ToggleKey);
        _world.Step();
        Assert.Equal(0, view.PieceCount);
    }

    [Fact]
    public void DisableAutoSwitch_TellsThePlayerInput_AtStartAndOnCall()
    {
        var input = new SwitchingInput { AutoSwitchControlSchemes = true };
        var prop = _world.Create("input").AddComponent<MobileDisableAutoSwitchControls>();
        prop.playerInput = input;
        _world.Step();
        Assert.False(input.AutoSwitchControlSchemes);
        // Set back to true so that the last check depends on the direct call and not on what
        // happened at start.
        input.AutoSwitchControlSchemes = true;
        prop.DisableAutoSwitchControls();
        Assert.False(input.AutoSwitchControlSchemes);
    }

    private sealed class SwitchingInput : IControlSchemeSwitching
    {
        public bool AutoSwitchControlSchemes { get; set; }
    }
}
