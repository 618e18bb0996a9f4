/*
 * Fills the widgets of one award card from the award and whether it is earned. A widget left null
 * is skipped, and both states write the same properties, so a locked card can be shown again as
 * earned.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Awards;
using Game.Shell;

namespace Game.Menu;

/// <summary>The widgets of one award on the awards screen: bright with a gold rosette when earned, dimmed and grey when not.</summary>
public sealed class AwardCard
{
    public Image? face;
    public Image? icon;
    public Text? title;
    public Text? line;
    public Text? state;

    public void Show(Award award, bool earned)
    {
        if (face is not null) face.Color = earned ? new Color(0.17f, 0.22f, 0.34f) : new Color(0.1f, 0.11f, 0.15f);
        if (icon is not null) icon.Sprite = earned ? AwardIcon.Earned : AwardIcon.Locked;
        if (title is not null)
        {
            title.Content = award.Title;
            title.Color = earned ? UiKit.TextColor : UiKit.Muted;
        }
        if (line is not null)
        {
            line.Content = award.Line;
            // One step dimmer than the title: muted when earned, and the same muted colour at 0.7
            // alpha when locked.
            line.Color = earned ? UiKit.Muted : UiKit.Muted with { A = 0.7f };
        }
        if (state is not null)
        {
            state.Content = earned ? "EARNED" : "LOCKED";
            state.Color = earned ? UiKit.Accent : UiKit.Muted with { A = 0.7f };
        }
    }
}
