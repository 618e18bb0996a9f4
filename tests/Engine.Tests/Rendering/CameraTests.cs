/*
 * Checks the camera's projection to screen pixels: which way the world's axes point and how the
 * field of view scales the image. Both tests look from z = 10 at the origin on a 1280 by 720
 * screen.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void SideViewCamera_SeesPlusXToTheRight_AndPlusYUp()
    {
        var runtime = new Runtime { RethrowComponentExceptions = true };
        var cam = runtime.CreateObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, 10);
        cam.Transform.LookAt(Vector3.Zero);

        var centre = cam.WorldToScreenPoint(Vector3.Zero, 1280, 720);
        var right = cam.WorldToScreenPoint(Vector3.UnitX, 1280, 720);
        var up = cam.WorldToScreenPoint(Vector3.UnitY, 1280, 720);
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        // Z carries the distance in front of the camera, here 10, while X and Y are pixels.
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(right.X > centre.X);
        // Screen Y grows downwards, so a higher point has a smaller Y.
        Assert.True(up.Y < centre.Y);
    }

    [Fact]
    public void WiderFieldOfView_ShrinksTheImage()
    {
        var runtime = new Runtime();
        var cam = runtime.CreateObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, 10);
        cam.Transform.LookAt(Vector3.Zero);
        // Pixels from the screen's centre to a point one unit right; computed at each call, so it
        // follows the changed field of view.
        float Width() => cam.WorldToScreenPoint(Vector3.UnitX, 1280, 720).X - 640f;
        cam.FieldOfView = 60;
        float narrow = Width();
        cam.FieldOfView = 90;
        Assert.True(Width() < narrow);
    }
}
