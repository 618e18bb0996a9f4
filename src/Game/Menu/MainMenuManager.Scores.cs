using Engine.Core;
using Engine.UI;
using Game.Shell;
using Game.Track.Gameplay;
using Game.Track.Replays;

namespace Game.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>The scores screen, opened by the leaderboard button: one mode's levels at a time, a tab per mode.</summary>
    public GameObject? ScoresPanel;
    public Button[] scoresTabs = [];
    public ScoreLine[] scoreLines = [];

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
        var rows = ScoreRows(scoresMode);
        for (int i = 0; i < scoreLines.Length; i++) scoreLines[i].Show(i < rows.Length ? rows[i] : null);
    }

    /// <summary>The tab left or right of the showing one, wrapping round (the screen's arrow buttons, Left and Right).</summary>
    public void StepScores(int step) => ShowScores((scoresMode + step + 3) % 3);

    /// <summary>
    /// The lines of <paramref name="scoreMode"/>. Only track rides are recorded as replays, so a City line has none to
    /// watch; City medal times do not exist, so its lines show the time alone.
    /// </summary>
    public ScoreRow[] ScoreRows(int scoreMode)
    {
        bool track = scoreMode != GameMode.CityStunts;
        return ScoreTable.Rows(Runtime.Profile, scoreMode, track ? MenuPanels.TrackLevelCount : MenuPanels.StuntLevelCount,
            level => track ? TrackMedals.For(Runtime, level) : null,
            level => track && RideReplays.FindBest(Runtime, scoreMode, level, out _) is not null);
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
