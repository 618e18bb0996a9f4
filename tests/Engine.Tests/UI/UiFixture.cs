using System.Numerics;
using Engine.Core;
using Engine.Tests.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A world with one canvas and a mouse the test moves, clicks and releases a frame at a time.</summary>
internal sealed class UiFixture
{
    public UiFixture(Vector2? screen = null)
    {
        Runtime.Input.AddSource(Mouse);
        Mouse.Screen = screen ?? new Vector2(1280, 720);
        Canvas = Runtime.CreateObject("Canvas").AddComponent<Canvas>();
    }

    public TestWorld World { get; } = new();
    public Engine.Hosting.Runtime Runtime => World.Runtime;
    public FakeDevice Mouse { get; } = new();
    public Canvas Canvas { get; }

    public GameObject Panel(string name, Vector2 anchor, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var obj = Runtime.CreateObject(name, parent ?? Canvas.Transform);
        RectTransform.On(obj).Anchor(anchor, position, size);
        obj.AddComponent<Image>();
        return obj;
    }

    public (Button Button, List<string> Log) Button(string name, Vector2 anchor, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var b = Panel(name, anchor, position, size, parent).AddComponent<Button>();
        var log = new List<string>();
        b.OnPress.Add(() => log.Add("press"));
        b.OnRelease.Add(() => log.Add("release"));
        b.OnClick.Add(() => log.Add("click"));
        return (b, log);
    }

    /// <summary>Moves the mouse to a window point, steps, presses, steps, releases at another point, steps.</summary>
    public void Click(Vector2 down, Vector2? up = null)
    {
        Mouse.Mouse = down;
        World.Step();
        Mouse.MouseDown = true;
        World.Step();
        Mouse.Mouse = up ?? down;
        World.Step();
        Mouse.MouseDown = false;
        World.Step();
    }
}
