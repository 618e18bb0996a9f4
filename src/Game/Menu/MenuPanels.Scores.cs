/*
 * Builds the scores screen as a hidden panel and hands its tabs, lines and headers to the menu
 * manager. BuildScores lays everything out once, with captions and empty cells only. The figures
 * come later, when ScoreLine.Show fills a line from a ScoreRow. Headers and lines both place their
 * text through Cell, so one set of x offsets keeps captions and values aligned.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Menu;

internal static partial class MenuPanels
{
    public const int ScoreLinesPerColumn = 8;
    private const float ScoreLineWidth = 590f;
    private static readonly string[] s_scoreTabNames = ["IMPOSSIBLE TRACKS", "FUEL", "CITY STUNTS"];

    /// <summary>
    /// The scores screen: a tab per mode (the arrows beside them, and Left and Right, step through), then each level's
    /// medal, best time, best flips and a button to watch its best ride, in two columns of eight.
    /// </summary>
    private static void BuildScores(GameObject canvas, MainMenuManager m)
    {
        var panel = UiKit.Group(canvas, "ScoresPanel");
        panel.SetActive(false);
        m.ScoresPanel = panel;
        Heading(panel, "SCORES");
        // The box runs from 96 to 616 below the top, and the eighth row ends at 210 + 7 * 50 + 44
        // = 604, so a ninth row would fall outside it.
        UiKit.Box(panel, "Backing", UiKit.Panel with { A = 0.92f }, Anchors.Top, new(0, 96), new(1250, 520), 0.04f)
            .GetComponent<Image>()!.RaycastTarget = false;

        m.scoresTabs = new Button[s_scoreTabNames.Length];
        for (int i = 0; i < s_scoreTabNames.Length; i++)
        {
            // The handler needs its own copy: a lambda captures the loop variable itself, so every
            // tab would otherwise pass its final value, 3.
            int tab = i;
            m.scoresTabs[i] = UiKit.Button(panel, MenuControls.ScoresTab(i), s_scoreTabNames[i], Anchors.Top, new((i - 1) * 320f, 108), new(300, 52),
                () => m.ShowScores(tab), fontSize: 24f);
        }
        UiKit.Button(panel, MenuControls.Previous, "<", Anchors.Top, new(-540, 108), new(64, 52), () => m.StepScores(-1), fontSize: 30f);
        UiKit.Button(panel, MenuControls.Next, ">", Anchors.Top, new(540, 108), new(64, 52), () => m.StepScores(+1), fontSize: 30f);

        // One white disc serves all the lines; ScoreLine.Show tints each icon with its medal's
        // colour.
        var disc = Sprites.Disc("MedalDisc", Color.White);
        // Sized for the mode with more levels. A shorter mode leaves lines over, which
        // ScoreLine.Show hides when given a null row.
        m.scoreLines = new ScoreLine[Math.Max(TrackLevelCount, StuntLevelCount)];
        var (left, leftCount) = ScoreHeader(panel, ColumnCenter(0));
        var (right, rightCount) = ScoreHeader(panel, ColumnCenter(1));
        m.scoresHeaders = [left, right];
        m.scoresCountHeaders = [leftCount, rightCount];
        for (int i = 0; i < m.scoreLines.Length; i++)
        {
            int level = i;
            var position = new Vector2(ColumnCenter(i / ScoreLinesPerColumn), 210 + i % ScoreLinesPerColumn * 50f);
            var row = UiKit.Box(panel, "ScoreLine" + i, new Color(1f, 1f, 1f, i % 2 == 0 ? 0.06f : 0.02f), Anchors.Top, position, new(ScoreLineWidth, 44), 0.3f);
            row.GetComponent<Image>()!.RaycastTarget = false;
            var icon = UiKit.Box(row, "MedalIcon", Color.White, Anchors.Left, new(74, 0), new(24, 24));
            icon.GetComponent<Image>()!.Sprite = disc;
            icon.GetComponent<Image>()!.RaycastTarget = false;
            m.scoreLines[i] = new ScoreLine
            {
                root = row,
                level = Cell(row, "Level", "", 12, 50, bold: true),
                medalIcon = icon.GetComponent<Image>(),
                medal = Cell(row, "Medal", "", 106, 110, bold: true),
                time = Cell(row, "Time", "", 226, 130),
                flips = Cell(row, "Flips", "", 366, 70),
                watch = UiKit.Button(row, MenuControls.WatchReplay(i), "WATCH", Anchors.Left, new(458, 0), new(120, 36), () => m.WatchBest(level), fontSize: 20f),
            };
        }
        BackButton(panel, m.CloseScores);
    }

    /// <summary>
    /// Gives -310 and 310: half a line, 295, plus 15, which leaves a gap of 30 between the columns.
    /// </summary>
    private static float ColumnCenter(int column) => (column == 0 ? -1f : 1f) * (ScoreLineWidth / 2f + 15f);

    /// <summary>A column's header, and its caption over the count, which the tab names.</summary>
    private static (GameObject Header, Text Count) ScoreHeader(GameObject panel, float center)
    {
        var header = UiKit.Group(panel, "ScoreHeader");
        RectTransform.On(header).Anchor(Anchors.Top, new(center, 176), new(ScoreLineWidth, 28));
        // MEDAL starts at 74, over the icon, and spans to 216, where the medal's name cell ends
        // (106 + 110).
        foreach (var (caption, x, width) in new[] { ("LEVEL", 12f, 62f), ("MEDAL", 74f, 142f), ("BEST TIME", 226f, 130f), ("BEST RIDE", 458f, 120f) })
            Cell(header, caption, caption, x, width, bold: true, size: 18f).Color = UiKit.Muted;
        var count = Cell(header, "Count", ScoreTable.FlipsCaption, 366f, 90f, bold: true, size: 18f);
        count.Color = UiKit.Muted;
        return (header, count);
    }

    /// <summary>
    /// x counts from the left edge of the line or header.
    /// </summary>
    private static Text Cell(GameObject row, string name, string content, float x, float width, bool bold = false, float size = 24f) =>
        UiKit.Label(row, name, content, size, Anchors.Left, new(x, 0), new(width, 36), bold, TextAnchor.MiddleLeft);
}
