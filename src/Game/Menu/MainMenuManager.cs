/*
 * Prepares the menu when its scene starts, then turns button presses into stored choices and
 * finally into a scene load. Start covers the screen and runs the checks that fill the panels from
 * the profile. The choice handlers write mode, level and day or night to the profile, and Load
 * combines the mode field with the stored day/night choice to find the scene. The scene builder
 * must assign the panels, bikes and camera before Start runs; most of those references may be
 * null, and their steps are then skipped.
 */
using Engine.Core;
using Engine.Effects;
using Engine.UI;
using Game.Ads;
using Game.Props;
using Game.Shell;

namespace Game.Menu;

/// <summary>
/// Runs the whole menu scene: start-up, the panels and the way between them, mode locks and level lists, the
/// day/night choice and the load of the gameplay scene; the garage, the riders, the settings and the extras are its other partials.
/// </summary>
public sealed partial class MainMenuManager : Component
{
    public GameObject? Camera;
    public Transform? defaultCamPositon;
    public Button[] levels = [];
    public Button[] levels2 = [];
    public Button[] levels3 = [];
    public Sprite? unlockimage;
    public Sprite? unlockimage2;
    public int levelsunlock;
    public Text[] LevelsText = [];
    public Text[] LevelsText2 = [];
    public Text[] LevelsText3 = [];
    public GameObject? GameModes;
    public GameObject[] tuts = [];
    public GameObject? MainMenu;
    public GameObject? Garage;
    public GameObject? LevelsSelection;
    public GameObject? LevelsSelection2;
    public GameObject? LevelsSelection3;
    public GameObject? loadingPanel;
    public GameObject? DayNightMode;
    public int panelno;
    public Animator? camAnim;
    /// <summary>
    /// Sits on the showcase that carries the garage bikes, so switching its object off in Load
    /// hides the bikes too.
    /// </summary>
    public Rotate? rscript;
    /// <summary>
    /// Holds the button's choice after setmode, then the result of the pick once Load has run.
    /// </summary>
    public int Day;
    public int mode;
    public Button? CityStuntMode;
    public Button? fuelMode;
    public GameObject? cityStuntModeLock;
    public GameObject? fuelModeLock;
    public GameObject? impossibleTrackModeLevels;
    public GameObject? cityStuntModeLevels;
    public GameObject? fuelModeLevels;
    public GameObject? modeSelection;
    public GameObject? cityStuntModeLockInfo;
    public GameObject? fuelModeLockInfo;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Runtime.Platform.Busy.Hide();
        loadingPanel?.SetActive(true);
        Invoke(nameof(deactivateLoadingPAnel), 3f);
        SetValues();
        // Keeps the camera's opening pose, which SetCamDefaultPos later returns to; without both
        // objects neither method does anything to the camera.
        if (Camera is not null && defaultCamPositon is not null)
        {
            defaultCamPositon.Position = Camera.Transform.Position;
            defaultCamPositon.EulerAngles = Camera.Transform.EulerAngles;
        }
        CheckModes();
        CheckLevels();
        // On a first run this writes the starting coins and each bike's colours, so it comes
        // before the bikes and the balance are brought up to date.
        CheckSettings();
        CheckBikes();
        updateCoins();
    }

    public void deactivateLoadingPAnel() => loadingPanel?.SetActive(false);

    public void DirectGameStart() => GameModes?.SetActive(true);

    public void SetGAmeMOde(int no)
    {
        // Load reads this field and not the profile, so the two are set together.
        mode = no;
        Runtime.Profile.SetInt(ProfileKeys.Mode, no);
    }

    public void LoadLevel(int no) => LevelProgress.Choose(Runtime.Profile, GameMode.ImpossibleTracks, no);

    public void loadmodeLevel(int no) => LevelProgress.Choose(Runtime.Profile, GameMode.Fuel, no);

    public void loadStuntmodeLevel(int no) => LevelProgress.Choose(Runtime.Profile, GameMode.CityStunts, no);

    /// <summary>The day/night panel's buttons: stores the choice, one of <see cref="DayNightChoice"/>.</summary>
    public void setmode(int dayNight)
    {
        Day = dayNight;
        // The stored value is the one that counts: Load overwrites Day with a pick made from the
        // profile.
        Runtime.Profile.SetInt(ProfileKeys.DayNightChoice, dayNight);
    }

    /// <summary>
    /// The camera moves to the shot whose index equals the number, so 2 gives the garage and 4 the
    /// rider showcase.
    /// </summary>
    public void Anim(int no) => camAnim?.SetInteger("anim", no);

    public void SetCamDefaultPos()
    {
        if (Camera is null || defaultCamPositon is null) return;
        Camera.Transform.SetPositionAndRotation(defaultCamPositon.Position, defaultCamPositon.Rotation);
    }

    public void ShowTutorial()
    {
        foreach (var t in tuts) t.SetActive(true);
    }

    public void OuterStaticInterCall() => GuardedAds.Run<IAdsCaller>(Runtime, static a => a.ShowInterstitialStatic());

    /// <summary>The gameplay scene of the chosen mode; a track scene not yet in the build is logged and the menu stays.</summary>
    public void Load()
    {
        Runtime.Platform.Busy.Show();
        loadingPanel?.SetActive(true);
        rscript?.GameObject.SetActive(false);
        Day = DayNightChoice.Pick(Runtime.Profile, Runtime.Random);
        if (GameMode.GameplayScene(mode, Day) is not { } scene) return;
        // Raised before the build list is checked, so a scene that turns out to be absent is
        // reported as requested too.
        Runtime.RaiseGameEvent("sceneRequested", ("scene", scene));
        if (Runtime.Scenes.BuildList.Contains(scene))
        {
            Runtime.Scenes.LoadScene(scene);
            return;
        }
        Runtime.Log.Log($"Scene '{scene}' is not in the build yet; staying in the menu.");
        // Undoes the three covering steps above, so the menu can be used again.
        Runtime.Platform.Busy.Hide();
        loadingPanel?.SetActive(false);
        rscript?.GameObject.SetActive(true);
    }
}
