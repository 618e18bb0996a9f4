using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.City.Levels.Components;
using Game.City.Levels.Piloting;
using Game.City.Route;
using Game.Shell;

namespace Game.City.Gameplay;

/// <summary>
/// Runs one City Stunts level in "StuntMode": reads level and bike from the profile, loads the level's environment
/// on top, plays the intro fly-over, brings the rider in on foot to walk to a parked bike (buying it at its spot when
/// it is locked), starts the ride from that bike's place and hands it over, answers the ride's events
/// (checkpoint banner, stunt camera, stunt sounds, respawns), and at the finish shows the pose with fireworks, pays,
/// unlocks the next level and leads on to the next level, a restart or the menu. The scene sets its panels, buttons,
/// templates and camera.
/// </summary>
// The name is the one level designers know the behaviour by.
#pragma warning disable CS8981
public sealed partial class gameManager : Component, ICityLevelHost, ICityRideHost
#pragma warning restore CS8981
{
    public const float EnvironmentDelay = 0.1f;
    public const float CoverSeconds = 3f;
    public const float SkipButtonDelay = 3f;

    /// <summary>Set by the executable's <c>--autopilot</c>: the built-in rider rides the City bike.</summary>
    public static bool AutopilotRequested { get; set; }

    public levelScript[] LevlesScript = [];
    public int currentLevel;
    public BikeCamera? cameraScipt;
    public GameObject? MissionCompletePanel;
    public GameObject? LoadingScenePanel;
    public GameObject? CurrentBike;
    public GameObject? NextBTN;
    public Template[] Bikes = [];
    public GameObject[] BikeModels = [];
    public GameObject[] FinishBiker = [];
    public int currentBikeNo;
    public player? scriptPlayer;
    public int currentPosition;
    public level? ls { get; set; }
    public GameObject? camParticleObject { get; set; }
    public int rewardStatus;
    public float CamRotationDamping;
    public GameObject? ControlBtns;
    public GameObject? SkipBtn { get; set; }
    public int currentplayer;
    public Text? totalBonus;
    public Text? totalpoints;
    public int totalpts;
    public GameObject? DoubleBonus;
    public GameObject? AdnotAvailable;
    public GameObject? checkpoint;
    public GameObject? RateusPanel;
    public AudioSource[] stuntSound = [];
    public Text? CoinsText;

    /// <summary>The pause panel, which Esc opens and closes like its button and resume do, and its next-level button.</summary>
    public GameObject? PausePanel;
    public GameObject? PauseNextBTN;

    /// <summary>The built-in rider, switched on at the ride's start when <see cref="AutopilotRequested"/>.</summary>
    public CityAutopilot? autopilot;

    /// <summary>True once <see cref="levelStart"/> has handed the bike to the player: once per scene load.</summary>
    public bool Playing { get; private set; }

    public bool GameFinished { get; private set; }

    GameObject? ICityLevelHost.SkipBtn => SkipBtn;

    private int LevelCount => LevlesScript.Length;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Runtime.Platform.Busy.Hide();
        updateCoins();
        CheckSettings();
        currentLevel = LevelProgress.Chosen(Runtime.Profile, GameMode.CityStunts, LevelCount, Runtime.Log);
        setEnviornment();
        ControlBtns?.SetActive(false);
        bool hasNext = LevelProgress.HasNext(currentLevel, LevelCount);
        PauseNextBTN?.SetActive(hasNext);
        Invoke(nameof(loadEnviornmentLevel), EnvironmentDelay);
        if (Runtime.Profile.GetInt(ProfileKeys.FTADONE) == 0)
        {
            Ads(static a => a.ShowInterstitial());
            Runtime.Profile.SetInt(ProfileKeys.FTADONE, 1);
        }
    }

    public void updateCoins()
    {
        string coins = Runtime.Profile.GetInt(ProfileKeys.TotalCoins).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (CoinsText is not null) CoinsText.Content = coins;
        if (GarageCoinsText is not null) GarageCoinsText.Content = coins;
    }

    public void setEnviornment()
    {
        currentBikeNo = ProfileChoices.Bike(Runtime.Profile, Bikes.Length, Runtime.Log);
        currentplayer = ProfileChoices.Rider(Runtime.Profile, Math.Max(1, Math.Min(Player.Length, FinishBiker.Length)), Runtime.Log);
        LevlesScript[currentLevel].GameObject.SetActive(true);
    }

    public void loadEnviornmentLevel()
    {
        LoadingScenePanel?.SetActive(true);
        Runtime.Scenes.LoadScene(LevlesScript[currentLevel].SceneName, LoadSceneMode.Additive);
    }

    /// <summary>The environment has started: its bikes are parked at their spots, the cover stays 3 s more, then the fly-over begins.</summary>
    public void Starts()
    {
        ControlBtns?.SetActive(false);
        ParkBikes();
        PrepareBike();
        Invoke(nameof(deactivateLoadingPanel), CoverSeconds);
    }

    public void deactivateLoadingPanel()
    {
        setStartingCam();
        LoadingScenePanel?.SetActive(false);
    }

    /// <summary>Hangs the camera on the intro path's follower and sets it going; the skip button follows 3 s later.</summary>
    public void setStartingCam()
    {
        if (Playing) return;
        if (ls?.camSpline is { } spline && cameraScipt is not null)
        {
            var cam = cameraScipt.Transform;
            cam.SetParent(spline.Transform);
            cam.LocalPosition = System.Numerics.Vector3.Zero;
            cam.LocalEulerAngles = System.Numerics.Vector3.Zero;
            spline.Follow = true;
        }
        Invoke(nameof(ShowSkipBtn), SkipButtonDelay);
    }

    public void ShowSkipBtn()
    {
        if (!Playing && bikePlayer is null) SkipBtn?.SetActive(true);
    }

    public void SkipButton() => ls?.goReverse();

    public void HideSkipBtn() => SkipBtn?.SetActive(false);

    protected override void Update()
    {
        PollReward();
        // On foot or riding; not over the fly-over, whose skip button is the way on, nor once the level is done.
        if (Runtime.Input.GetKeyDown(Engine.Input.Key.Escape) && (Playing || OnFoot) && !GameFinished) TogglePause();
    }
}
