/*
 * Times one frame of a HUD. Setup builds ten buttons and a gauge on a canvas, starts a scripted
 * press and steps ten frames, so the timed calls start on a running scene. Each call then steps
 * the same driver once, continuing from the last frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Effects;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Benchmarks;

/// <summary>One frame of a driving HUD: 40 widgets laid out and hit-tested, a held scripted control, a pulsing animator.</summary>
[MemoryDiagnoser]
public class HudFrameBenchmark
{
    private ManualDriver _driver = null!;

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new Runtime();
        var canvas = runtime.CreateObject("Canvas").AddComponent<Canvas>();
        for (int i = 0; i < 10; i++)
        {
            var obj = canvas.GameObject.CreateChild($"button{i}");
            // Even buttons go left and odd ones right. Neighbours on a side are 20 units apart but
            // 120 wide, so their rectangles overlap.
            RectTransform.On(obj).Anchor(i % 2 == 0 ? Anchors.BottomLeft : Anchors.BottomRight, new(20 + i * 10, -20), new(120, 120));
            obj.AddComponent<Image>();
            var button = obj.AddComponent<Button>();
            button.ControlName = $"control{i}";
            var label = obj.CreateChild("label");
            RectTransform.On(label).Stretch();
            label.AddComponent<Text>().Content = "GAS";
            var icon = obj.CreateChild("icon");
            RectTransform.On(icon).Anchor(Anchors.Center, Vector2.Zero, new(60, 60));
            icon.AddComponent<Image>().RaycastTarget = false;
            if (i == 0) obj.AddComponent<Animator>().AddState("pulse", new PulseClip());
        }
        var gauge = canvas.GameObject.CreateChild("fuel");
        RectTransform.On(gauge).Anchor(Anchors.Top, new(0, 20), new(300, 20));
        gauge.AddComponent<Slider>().Interactable = false;
        // No release follows, so the button named control3 (i = 3) stays held through the timed
        // frames.
        runtime.PlayInputScript(InputScript.Parse("0 press control3"));
        _driver = new ManualDriver(runtime);
        _driver.Step(10);
    }

    [Benchmark]
    public void OneFrame() => _driver.Step();
}
