using System.Numerics;
using Engine.Input;
using Game.Menu;
using Game.Props;
using Game.Shell;
using Game.Tests.Shell;

namespace Game.Tests.Menu;

public class CameraRotateTests
{
    /// <summary>A mouse that slides right by a set number of pixels every frame.</summary>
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

    [Theory]
    [InlineData(20f, true)]
    [InlineData(1f, false)]
    public void Drag_TurnsTheShowcaseByTheAxisTimes45_AndReleaseLetsItSpin(float pixels, bool turns)
    {
        var f = new ShellFixture().Set(ProfileKeys.FirstTime, 1).Open(SceneNames.MainMenu);
        var mouse = new SlidingMouse();
        f.Runtime.Input.AddSource(mouse);
        f.Find<MainMenuManager>().Garage!.SetActive(true);
        f.Driver.Step();
        var drag = f.Find<CameraRotate>();
        var showcase = drag.CarCamObj!;
        var spin = showcase.GameObject.GetComponent<Rotate>()!;
        // The self-spin is stilled so the angle is the drag's alone; its switch still shows who holds the showcase.
        spin.RotationSpeed = 0f;
        f.Driver.Step();
        Assert.True(spin.rotate);
        float before = showcase.EulerAngles.Y;

        drag.Click1();
        mouse.PixelsPerFrame = pixels;
        f.Driver.Step(10);

        // "Mouse X" is 0.1 a pixel: 20 px a frame is 2, turning −(2 × 45 × 0.02) = −1.8° a frame; 1 px is under the 0.1 dead zone.
        float expected = turns ? -18f : 0f;
        Assert.Equal(expected, Delta(before, showcase.EulerAngles.Y), 2);
        Assert.Equal(!turns, spin.rotate);
        Assert.Equal(turns ? -1.8f : 0f, drag.xAxis, 3);

        drag.click2();
        f.Driver.Step();
        Assert.True(spin.rotate);
    }

    private static float Delta(float from, float to) => ((to - from + 540f) % 360f) - 180f;
}
