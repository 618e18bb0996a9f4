using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Props;

/// <summary>
/// Shows the mean of the per-frame rates over each <see cref="updateInterval"/> as "60.00 FPS" on its object's text,
/// red under 10, yellow under 30, green otherwise. Paused frames (no frame time) are left out. Needs a text component.
/// </summary>
public sealed class HUDFPS : Component
{
    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;

    private Text? _text;

    protected override void Start()
    {
        _text = GetComponent<Text>();
        if (_text is null)
        {
            Runtime.Log.Log("HUDFPS: needs a text component on its object; switched off.");
            Enabled = false;
            return;
        }
        timeleft = updateInterval;
    }

    protected override void Update()
    {
        if (_text is null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        timeleft -= dt;
        accum += Time.TimeScale / dt;
        frames++;
        if (timeleft > 0f) return;
        float fps = accum / frames;
        _text.Content = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", fps);
        _text.Color = fps < 10f ? new Color(1f, 0f, 0f) : fps < 30f ? new Color(1f, 0.92f, 0.016f) : new Color(0f, 1f, 0f);
        timeleft = updateInterval;
        accum = 0f;
        frames = 0;
    }
}
