using Engine.Core;
using Engine.UI;
using Game.Shell;

namespace Game.Track.Scenes;

/// <summary>
/// The level's name at the top of the ride's screen. It gives way while the level-complete or pause panel shows: the
/// top banner advert (and the finish screen's CITY STUNTS button) take the top of the screen then, and the badge would
/// peek out round their ends. Sits on the canvas.
/// </summary>
public sealed class LevelBadge : Component
{
    public GameObject? badge;

    /// <summary>The panels that bring the top banner with them; set by the scene once they are built.</summary>
    public GameObject?[] panels = [];

    public static LevelBadge Build(GameObject canvas, GameObject parent, string levelTitle)
    {
        var box = UiKit.Box(parent, "LevelBadge", new Engine.Rendering.Color(0.05f, 0.07f, 0.12f, 0.6f), Anchors.Top, new(0, 20), new(340, 52), 0.5f);
        UiKit.Label(box, "Title", levelTitle, 26f, Anchors.Center, System.Numerics.Vector2.Zero, new(330, 52), bold: true);
        var level = canvas.AddComponent<LevelBadge>();
        level.badge = box;
        return level;
    }

    protected override void Update()
    {
        bool covered = false;
        foreach (var panel in panels) covered |= panel is { ActiveSelf: true };
        if (badge is not null && badge.ActiveSelf == covered) badge.SetActive(!covered);
    }
}
