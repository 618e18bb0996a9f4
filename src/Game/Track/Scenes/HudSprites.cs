using Engine.Rendering;
using Engine.UI;

namespace Game.Track.Scenes;

/// <summary>The HUD's button faces and icons, painted once per run and shared by every load of the track scenes.</summary>
internal sealed class HudSprites
{
    private static readonly Color s_white = Color.White;

    public Sprite DriveFace { get; } = Sprites.Disc("HudDriveFace", s_white);
    public Sprite DriveRing { get; } = Sprites.Ring("HudDriveRing", new Color(1f, 1f, 1f, 0.55f), 0.05f);
    public Sprite LeanBack { get; } = Sprites.Arrow("HudLeanBack", s_white, 2);
    public Sprite LeanForward { get; } = Sprites.Arrow("HudLeanForward", s_white);
    public Sprite Brake { get; } = Sprites.Arrow("HudBrake", s_white, 1);
    public Sprite Throttle { get; } = Sprites.Arrow("HudThrottle", s_white, 3);
    public Sprite Jump { get; } = Sprites.Ring("HudJump", s_white, 0.16f);

    /// <summary>Two upright bars.</summary>
    public Sprite PauseIcon { get; } = new("HudPause", new Picture(64, 64).Paint((u, v) =>
        v is > 0.18f and < 0.82f && (u is > 0.24f and < 0.42f || u is > 0.58f and < 0.76f) ? s_white : new Color(1f, 1f, 1f, 0f)));

    /// <summary>A setting switched on (green) and off (grey); the manager swaps them on the toggles.</summary>
    public Sprite On { get; } = Sprites.RoundedBox("HudOn", new Color(0.2f, 0.72f, 0.3f), 0.3f);
    public Sprite Off { get; } = Sprites.RoundedBox("HudOff", new Color(0.3f, 0.32f, 0.36f), 0.3f);

    public Sprite Cover { get; } = Sprites.Gradient("HudCover", new Color(0.04f, 0.06f, 0.12f), new Color(0.12f, 0.1f, 0.2f));
}
