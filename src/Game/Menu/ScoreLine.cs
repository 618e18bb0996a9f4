using Engine.UI;

namespace Game.Menu;

/// <summary>The widgets of one line of the scores screen, filled from a <see cref="ScoreRow"/>.</summary>
public sealed class ScoreLine
{
    public Engine.Core.GameObject? root;
    public Text? level;
    public Image? medalIcon;
    public Text? medal;
    public Text? time;
    public Text? flips;
    public Button? watch;

    public void Show(ScoreRow? row)
    {
        root?.SetActive(row is not null);
        if (row is not { } r) return;
        if (level is not null) level.Content = r.LevelText;
        if (medal is not null)
        {
            medal.Content = r.MedalText;
            medal.Color = MainMenuManager.MedalColor(r.Medal);
        }
        if (medalIcon is not null)
        {
            medalIcon.Enabled = r.Medal != Shell.Records.Medal.None;
            medalIcon.Color = MainMenuManager.MedalColor(r.Medal);
        }
        if (time is not null) time.Content = r.TimeText;
        if (flips is not null) flips.Content = r.FlipsText;
        if (watch is not null)
        {
            // Disabled, the button fades into the line: there is no ride to watch, not a button to try.
            watch.Interactable = r.CanWatch;
            watch.GetComponent<Image>()!.Color = r.CanWatch ? Shell.UiKit.Accent : Shell.UiKit.ButtonFace with { A = 0.35f };
            if (Shell.UiKit.CaptionOf(watch) is { } caption) caption.Color = r.CanWatch ? Shell.UiKit.TextColor : Shell.UiKit.Muted with { A = 0.4f };
        }
    }
}
