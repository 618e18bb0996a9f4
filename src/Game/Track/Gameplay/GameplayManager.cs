using Engine.Audio;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Props;
using Game.Shell;
using Game.Track.Levels.Components;
using Game.Track.Levels.Format;
using Game.Track.Levels.Piloting;
using Game.Track.Tutorials;

namespace Game.Track.Gameplay;

/// <summary>
/// Runs one level of the Impossible Tracks and Fuel modes in "SceneDay" or "Scene Night": reads mode, level and bike
/// from the profile, activates the level's objects, creates the bike, loads the level's environment scene on top,
/// plays the intro fly-over, relays the driving buttons, counts flips, pays coins at the finish, unlocks the next level
/// and leads to the next level, a restart or the menu. The scene sets its panels, buttons, templates and camera.
/// </summary>
public sealed partial class GameplayManager : Component, IGameplayManager, ITrackLevelHost
{
    public const float EnvironmentDelay = 0.1f;
    public const float CoverSeconds = 3f;
    public const float SkipButtonDelay = 3f;
    public const float LevelCompleteDelay = 1.5f;

    /// <summary>Set by the executable's <c>--autopilot</c>: the built-in rider drives every bike of the level.</summary>
    public static bool AutopilotRequested { get; set; }

    public Motorcycle_Controller? motorcyleScript;
    public GameObject? forwardFlipPoints;
    public GameObject? BackwardFlipPoints;
    public LevelDataScript[] LevlesScript = [];
    public int currentLevel;
    public SmoothFollow? cameraScipt;
    public bool GameFinished;
    public GameObject? MissionCompletePanel;
    public GameObject? CurrentBike;
    public GameObject? NextBTN;
    public Template[] Bikes = [];
    public int currentBikeNo;
    public PlayerScript? scriptPlayer;
    public TargetFollow? followtarget;
    public Template? Smoke;
    public GameObject? currentSmoke;
    public int currentPosition;
    public Color[] colors = [];
    public float fuelvalue = 100f;
    public float fuelcosumptionspeed = 4f;
    public bool fuel = true;
    public GameObject? FuelFinishedPanel;
    public Slider? fuelSlider;
    public Sceneloaded? ls;
    public bool iszoom = true;
    public GameObject? SkipBtn;
    public GameObject? envLoadingPanel;
    public int mode;
    public int respawnCounter;
    public int totalFrontFlips;
    public int totalBAckFlips;
    public Text? frontflips;
    public Text? backflips;
    public Text? frontflipspoints;
    public Text? backflipspoints;
    public Text? totalBonus;
    public Text? bonuspoints;
    public Text? totalpoints;
    public int totalpts;
    public AudioSource? GameMusic;
    public AudioSource[] GameSound = [];
    public Button? Music;
    public Button? Sound;
    public Button? Lowqlty;
    public Button? MediumQlty;
    public Button? HighQlty;
    public Sprite? On;
    public Sprite? Off;
    public bool music;
    public bool sound;
    public AudioSource? checkpointSound;
    public AudioSource? fuelSound;
    public GameObject? DoubleBonus;
    public GameObject? AdnotAvailable;
    public GameObject? RateusPanel;
    public Animator? jump;
    public Animator? BF;
    public Animator? FF;
    public GameObject? BFHOLD;
    public GameObject? FFHOLD;
    public Transform? BlackPanel;
    public Transform? ControlButtons;
    public bool TutStarted { get => _lesson.Started; set => _lesson.Started = value; }
    public bool flipcomplete { get => _lesson.FlipDone; set => _lesson.FlipDone = value; }
    public bool jumpcomplete { get => _lesson.JumpDone; set => _lesson.JumpDone = value; }
    public bool isforcingFF { get => _lesson.IsForcing(FlipDirection.Forward); set => _lesson.SetForcing(FlipDirection.Forward, value); }
    public bool isforcingBF { get => _lesson.IsForcing(FlipDirection.Backward); set => _lesson.SetForcing(FlipDirection.Backward, value); }
    public GameObject? JumpHold;
    public int rewardStatus;

    /// <summary>The pause panel, which Esc opens and closes like its button and resume do.</summary>
    public GameObject? PausePanel;

    /// <summary>The camera that frames the finish, and the fireworks over the gate.</summary>
    public FinishCamera? finishCamera;
    public FinishFireworks? fireworks;

    /// <summary>The built-in rider, switched on at the level's start when <see cref="AutopilotRequested"/>.</summary>
    public Autopilot? autopilot;

    /// <summary>The held throttle and brake buttons, carried over to the bike that replaces a fallen one.</summary>
    public Button? throttleButton;
    public Button? brakeButton;

    private bool _respawning;

    // The tutorials' state, which the design's tutorial fields above read and write.
    private readonly TutorialLesson _lesson = new();

    // The saved paint of the bike in play, read once so that a bad entry is reported once, not at every respawn.
    private BikeColors _paint;

    Sceneloaded? ITrackLevelHost.ls
    {
        get => ls;
        set => ls = value;
    }

    GameObject? ITrackLevelHost.SkipBtn => SkipBtn;

    /// <summary>True once <see cref="levelStart"/> has handed the bike to the player.</summary>
    public bool Playing { get; private set; }

    public bool Paused => Time.TimeScale == 0f && PausePanel is { ActiveSelf: true };

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Runtime.Platform.Busy.Hide();
        envLoadingPanel?.SetActive(true);
        setEnviornment();
        Runtime.Profile.GetInt(ProfileKeys.Controls);
        ControlButtons?.GameObject.SetActive(false);
        CheckSettings();
        Invoke(nameof(loadEnviornmentLevel), EnvironmentDelay);
        if (Runtime.Profile.GetInt(ProfileKeys.FTADONE) == 0)
        {
            Ads(static a => a.ShowInterstitial());
            Runtime.Profile.SetInt(ProfileKeys.FTADONE, 1);
        }
    }

    public void setEnviornment()
    {
        currentBikeNo = ProfileChoices.Bike(Runtime.Profile, Bikes.Length, Runtime.Log);
        _paint = BikeColors.Saved(Runtime.Profile, currentBikeNo, colors.Length, Runtime.Log);
        checkMode();
        SetBike();
    }

    public void checkMode()
    {
        mode = Runtime.Profile.GetInt(ProfileKeys.Mode);
        currentLevel = LevelProgress.Chosen(Runtime.Profile, TrackMode, LevlesScript.Length, Runtime.Log);
        var level = LevlesScript[currentLevel];
        level.fuel?.SetActive(IsFuelMode);
        fuelSlider?.GameObject.SetActive(IsFuelMode);
        level.GameObject.SetActive(true);
        if (autopilot is not null) autopilot.level = TrackLevels.GetOrStandIn(currentLevel, Runtime);
    }

    /// <summary>The track mode this scene plays for <see cref="mode"/>: its level and unlock entries, and the fuel.</summary>
    private int TrackMode => GameMode.Track(mode);

    private bool IsFuelMode => TrackMode == GameMode.Fuel;

    public void loadEnviornmentLevel() =>
        Runtime.Scenes.LoadScene(SceneNames.TrackEnvironment(currentLevel), LoadSceneMode.Additive);

    public void Starts()
    {
        if (motorcyleScript?.body is { } frame) frame.IsKinematic = false;
        Invoke(nameof(deactivateLoadingPAnel), CoverSeconds);
    }

    public void deactivateLoadingPAnel()
    {
        envLoadingPanel?.SetActive(false);
        setStartingCam();
    }

    public void setStartingCam()
    {
        if (cameraScipt is not null) cameraScipt.Enabled = false;
        if (ls?.camsplinePivot is { } pivot && cameraScipt is not null)
        {
            var cam = cameraScipt.Transform;
            cam.SetParent(pivot);
            cam.LocalEulerAngles = System.Numerics.Vector3.Zero;
            cam.LocalPosition = System.Numerics.Vector3.Zero;
        }
        if (ls?.camSpline is { } spline) spline.Follow = true;
        Invoke(nameof(ShowSkipBtn), SkipButtonDelay);
    }

    public void levelStart()
    {
        if (cameraScipt is not null)
        {
            cameraScipt.Transform.SetParent(null);
            cameraScipt.Enabled = true;
        }
        ControlButtons?.GameObject.SetActive(true);
        CancelInvoke(nameof(ShowSkipBtn));
        SkipBtn?.SetActive(false);
        Playing = true;
        StartRideClock();
        if (autopilot is not null && AutopilotRequested) autopilot.Enabled = true;
        Runtime.RaiseGameEvent("level started", ("level", currentLevel), ("mode", mode));
    }

    protected override void Update()
    {
        if (IsFuelMode && fuel) FuelSystem();
        ForcedTutorialInputs();
        PollReward();
        if (Runtime.Input.GetKeyDown(Engine.Input.Key.Escape) && Playing && !GameFinished) TogglePause();
    }
}
