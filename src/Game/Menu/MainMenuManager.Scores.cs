using Engine.Core;
using Engine.UI;
using Game.Shell;
using Game.Shell.Records;
using Game.Track.Replays;

namespace Game.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>The scores screen, opened by the leaderboard button: one mode's levels at a time, a tab per mode.</summary>
    public GameObject? ScoresPanel;
    public Button[] scoresTabs = [];
    public ScoreLine[] scoreLines = [];

    /// <summary>The two columns' headers, and their captions over the flips, which on the City tab count stunt flights.</summary>
    public GameObject[] scoresHeaders = [];
    public Text[] scoresCountHeaders = [];

    /// <summary>The mode the scores screen shows.</summary>
    public int scoresMode;

    /// <summary>The leaderboard button: the local scores screen, on the mode last looked at.</summary>
    public void ShowLeaderBoardBtn_Click()
    {
        MainMenu?.SetActive(false);
        ScoresPanel?.SetActive(true);
        ShowScores(scoresMode);
    }

    public void CloseScores()
    {
        ScoresPanel?.SetActive(false);
        MainMenu?.SetActive(true);
    }

    /// <summary>The tab of <paramref name="scoreMode"/>: its levels' lines, the tab marked; any other number shows mode 0.</summary>
    public void ShowScores(int scoreMode)
    {
        scoresMode = scoreMode is >= GameMode.ImpossibleTracks and <= GameMode.CityStunts ? scoreMode : GameMode.ImpossibleTracks;
        for (int i = 0; i < scoresTabs.Length; i++)
            scoresTabs[i].GetComponent<Image>()!.Color = i == scoresMode ? UiKit.Accent : UiKit.ButtonFace;
        foreach (var header in scoresCountHeaders) header.Content = ScoreTable.CountCaption(scoresMode);
        var rows = ScoreRows(scoresMode);
        // A mode whose levels fit in the first column shows no header over an empty second one.
        for (int i = 0; i < scoresHeaders.Length; i++) scoresHeaders[i].SetActive(rows.Length > i * MenuPanels.ScoreLinesPerColumn);
        for (int i = 0; i < scoreLines.Length; i++) scoreLines[i].Show(i < rows.Length ? rows[i] : null);
    }

    /// <summary>The tab left or right of the showing one, wrapping round (the screen's arrow buttons, Left and Right).</summary>
    public void StepScores(int step) => ShowScores((scoresMode + step + 3) % 3);

    /// <summary>
    /// The lines of <paramref name="scoreMode"/>: each level's best time and medal, what the mode counts (flips, or a
    /// City ride's stunt flights), and whether its best ride can be watched.
    /// </summary>
    public ScoreRow[] ScoreRows(int scoreMode)
    {
        bool track = scoreMode != GameMode.CityStunts;
        return ScoreTable.Rows(Runtime.Profile, scoreMode, track ? MenuPanels.TrackLevelCount : MenuPanels.StuntLevelCount,
            level => LevelMedals.For(Runtime, scoreMode, level),
            level => RideReplays.FindBest(Runtime, scoreMode, level, out _) is not null);
    }

    /// <summary>A line's watch button: plays the level's best ride; one no longer playable is refused with one log line.</summary>
    public void WatchBest(int level)
    {
        if (RideReplays.WatchBest(Runtime, scoresMode, level) is { } problem)
        {
            Runtime.Log.Log(problem);
            ShowScores(scoresMode);
            return;
        }
        Runtime.Platform.Busy.Show();
        loadingPanel?.SetActive(true);
    }
}
