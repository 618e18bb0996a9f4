using Engine.Core;
using Engine.Rendering;

namespace Game.Track.Levels.Components;

/// <summary>Keeps a lamp's light on only in a night scene: at start it switches its <see cref="Light"/> off under a day sky.</summary>
public sealed class LampSwitch : Component
{
    protected override void Start()
    {
        if (GetComponent<Light>() is { } light) light.Enabled = Runtime.Rendering.Settings.Night;
    }
}
