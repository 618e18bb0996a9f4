using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Track.Gameplay;

namespace Game.Track.Scenes;

/// <summary>The night bike's headlight: a warm lamp kept just ahead of and above the frame of the bike in play.</summary>
public sealed class BikeHeadlight : Component
{
    /// <summary>Where the lamp sits from the frame: ahead along the track, above, and toward the camera so the deck ahead is lit.</summary>
    public static readonly Vector3 Offset = new(1.4f, 0.7f, 1.2f);

    public GameplayManager? gm;
    private Light? _light;

    protected override void Start()
    {
        var lamp = Runtime.CreateObject("Headlight");
        _light = lamp.AddComponent<Light>();
        _light.Type = LightType.Point;
        _light.Color = new Color(1f, 0.92f, 0.75f);
        _light.Intensity = 1.6f;
        _light.Range = 14f;
        _light.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (_light is null) return;
        var frame = gm?.motorcyleScript?.body;
        _light.Enabled = frame is not null && !frame.IsDestroyed;
        if (frame is not null) _light.Transform.Position = frame.Transform.Position + Offset;
    }
}
