/*
 * Builds the screens that choose a ride: the mode cards, a level grid for each mode, and the day
 * or night question. A card sets the mode and calls the manager's handler for it; a level button
 * stores its level and opens the garage; a day or night button sets the choice and calls Load. The
 * screens start inactive and are kept in fields of MainMenuManager, which the handlers read when
 * pressed, so a handler may use a panel that is built after it. The garage's arrows share the Icon
 * helper.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Menu;

internal static partial class MenuPanels
{
    /// <summary>
    /// Length of both the Impossible Tracks and the Fuel grid; 15 fills three rows of five.
    /// </summary>
    public const int TrackLevelCount = 15;
    /// <summary>The City Stunts levels the menu offers: as many as the game ships city level files.</summary>
    public static int StuntLevelCount => City.Levels.Format.CityLevels.Count;

    /// <summary>
    /// Indexed by the GameMode value given to ModeCard, so the order must match those values, and a
    /// mode beyond the end would throw while the menu is built.
    /// </summary>
    private static readonly string[] s_modeNames = ["IMPOSSIBLE TRACKS", "FUEL", "CITY STUNTS"];

    /// <summary>
    /// Nests the cards in modeSelection inside GameModes, so the selection can be hidden while its
    /// parent stays active. The level grids hang on the canvas instead, and their BACK switches
    /// only modeSelection on again.
    /// </summary>
    private static void BuildModes(GameObject canvas, MainMenuManager m)
    {
        var modes = UiKit.Group(canvas, "GameModes");
        modes.SetActive(false);
        m.GameModes = modes;
        var selection = UiKit.Group(modes, "modeSelection");
        m.modeSelection = selection;
        Heading(selection, "CHOOSE A MODE");

        ModeCard(selection, GameMode.ImpossibleTracks, new(-390, 10), new Color(0.95f, 0.5f, 0.1f), MenuIcons.ImpossibleTracks, () =>
        {
            m.SetGAmeMOde(GameMode.ImpossibleTracks);
            m.ImpossibleTrackModeBtn();
        });
        m.fuelMode = ModeCard(selection, GameMode.Fuel, new(0, 10), new Color(0.1f, 0.6f, 0.65f), MenuIcons.Fuel, () =>
        {
            // The mode changes only when the badge is missing or hidden, but ThirdModeBtn runs
            // either way, so that a press on a locked card still gets its answer. The badge is
            // looked up at the press, as it is created only after the card.
            if (m.fuelModeLock is not { ActiveSelf: true }) m.SetGAmeMOde(GameMode.Fuel);
            m.ThirdModeBtn();
        });
        m.CityStuntMode = ModeCard(selection, GameMode.CityStunts, new(390, 10), new Color(0.55f, 0.25f, 0.85f), MenuIcons.CityStunts, () =>
        {
            if (m.cityStuntModeLock is not { ActiveSelf: true }) m.SetGAmeMOde(GameMode.CityStunts);
            m.cityStuntsModeBtn();
        });
        m.fuelMode.Interactable = true;
        m.CityStuntMode.Interactable = true;
        // The badges are children of the cards and come after the icon, so they lie over it and
        // move with the card.
        m.fuelModeLock = LockBadge(m.fuelMode.GameObject);
        m.cityStuntModeLock = LockBadge(m.CityStuntMode.GameObject);
        m.fuelModeLockInfo = LockNote(selection, "fuelModeLockInfo", "Finish level 6 of Impossible Tracks to open Fuel mode.");
        m.cityStuntModeLockInfo = LockNote(selection, "cityStuntModeLockInfo", "Finish a City Stunts ride from the tracks to open City Stunts.");

        BackButton(selection, () =>
        {
            modes.SetActive(false);
            m.MainMenu?.SetActive(true);
            m.Anim(0);
        });
    }

    /// <summary>
    /// A mode button. The locked modes stay pressable so that a press can answer with the badge's shake and the note;
    /// the badge over them says they are locked.
    /// </summary>
    private static Button ModeCard(GameObject panel, int mode, Vector2 position, Color face, Sprite icon, Action onClick)
    {
        var card = UiKit.Button(panel, MenuControls.Mode(mode), "", Anchors.Center, position, new(350, 320), onClick, face);
        var iconObject = UiKit.Box(card.GameObject, "Icon", Color.White, Anchors.Center, new(0, -36), new(150, 150));
        var image = iconObject.GetComponent<Image>()!;
        image.Sprite = icon;
        image.RaycastTarget = false;
        UiKit.Label(card.GameObject, "Caption", s_modeNames[mode], 32f, Anchors.Bottom, new(0, -40), new(330, 50), bold: true);
        return card;
    }

    /// <summary>
    /// Returns the badge active, so a mode counts as locked until something hides it. It is no
    /// raycast target, which lets the press reach the card beneath.
    /// </summary>
    private static GameObject LockBadge(GameObject card)
    {
        var badge = UiKit.Box(card, "Lock", new Color(0.05f, 0.05f, 0.08f, 0.72f), Anchors.Top, new(0, 14), new(322, 220), 0.3f);
        badge.GetComponent<Image>()!.RaycastTarget = false;
        Icon(badge, MenuIcons.Padlock, new(0, -20), 130f);
        UiKit.Label(badge, "Text", "LOCKED", 24f, Anchors.Bottom, new(0, -12), new(300, 34), bold: true).Color = UiKit.Muted;
        var animator = badge.AddComponent<Animator>();
        // Whoever plays the shake has to use this exact state name. The clip moves the badge along
        // x only.
        animator.AddState("Shake", new MoveClip(new Vector3(10f, 0f, 0f), 0.12f));
        return badge;
    }

    /// <summary>
    /// Starts hidden. At y 230 its top edge is at 198, below the cards, which end at 10 + 160 =
    /// 170.
    /// </summary>
    private static GameObject LockNote(GameObject panel, string name, string text)
    {
        var note = UiKit.Box(panel, name, new Color(0.55f, 0.08f, 0.08f, 0.92f), Anchors.Center, new(0, 230), new(760, 64), 0.5f);
        note.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(note, "Text", text, 26f, Anchors.Center, Vector2.Zero, new(740, 56), bold: true);
        note.SetActive(false);
        return note;
    }

    /// <summary>
    /// The open sprites are kept on the manager so that a level unlocked later can get the same
    /// face as level 0; Fuel has its own, and City Stunts shares the one of Impossible Tracks.
    /// </summary>
    private static void BuildLevels(GameObject canvas, MainMenuManager m)
    {
        m.unlockimage = Sprites.RoundedBox("LevelOpen", UiKit.Accent, 0.25f);
        m.unlockimage2 = Sprites.RoundedBox("FuelLevelOpen", new Color(0.1f, 0.6f, 0.65f), 0.25f);
        var locked = Sprites.RoundedBox("LevelLocked", UiKit.Locked, 0.25f);

        (m.LevelsSelection, m.levels, m.LevelsText) = LevelPanel(canvas, m, "LevelsSelection", "IMPOSSIBLE TRACKS", TrackLevelCount, m.unlockimage, locked, m.LoadLevel);
        (m.LevelsSelection2, m.levels2, m.LevelsText2) = LevelPanel(canvas, m, "LevelsSelection2", "FUEL", TrackLevelCount, m.unlockimage2, locked, m.loadmodeLevel);
        (m.LevelsSelection3, m.levels3, m.LevelsText3) = LevelPanel(canvas, m, "LevelsSelection3", "CITY STUNTS", StuntLevelCount, m.unlockimage, locked, m.loadStuntmodeLevel);
        // Second names for the same three panels, not copies: hiding one through either field
        // hides it for both.
        m.impossibleTrackModeLevels = m.LevelsSelection;
        m.fuelModeLevels = m.LevelsSelection2;
        m.cityStuntModeLevels = m.LevelsSelection3;
    }

    /// <summary>A level grid of five columns: level 0 open, the rest locked until <see cref="MainMenuManager.CheckLevels"/> opens them.</summary>
    private static (GameObject, Button[], Text[]) LevelPanel(GameObject canvas, MainMenuManager m, string name, string mode, int count,
        Sprite open, Sprite locked, Action<int> store)
    {
        var panel = UiKit.Group(canvas, name);
        panel.SetActive(false);
        Heading(panel, mode);
        UiKit.Label(panel, "Subheading", "Choose a level", 26f, Anchors.Top, new(0, 92), new(600, 36)).Color = UiKit.Muted;
        var buttons = new Button[count];
        var captions = new Text[count];
        // Rounds up to whole rows: 15 levels give 3, 16 give 4.
        int rows = (count + 4) / 5;
        // Centred on the buttons and their captions, a little round them and clear of the BACK button.
        UiKit.Box(panel, "Backing", UiKit.Panel with { A = 0.6f }, Anchors.Center, new(0, 22), new(1030, rows * 150f), 0.06f)
            .GetComponent<Image>()!.RaycastTarget = false;
        for (int i = 0; i < count; i++)
        {
            // Each lambda needs its own copy, since the loop variable has reached count by the
            // time a button is pressed.
            int level = i;
            int col = i % 5, row = i / 5;
            // Columns run from -400 to 400 about the middle. With three rows the y values are
            // -140, 10 and 160; the extra 10 shifts the whole grid down.
            var position = new Vector2((col - 2) * 200f, (row - (rows - 1) / 2f) * 150f + 10f);
            // The face counts from 1 while the stored level counts from 0: the button marked 7
            // stores 6.
            var button = UiKit.Button(panel, MenuControls.Level(i), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                Anchors.Center, position, new(150, 104), () =>
                {
                    // The level is stored first, so it is already known when setpanel and the
                    // garage's set-up run.
                    store(level);
                    m.setpanel();
                    panel.SetActive(false);
                    m.Garage?.SetActive(true);
                    m.SetBikeSelectionCamPOs();
                    m.Anim(2);
                }, Color.White, 46f);
            var image = button.GetComponent<Image>()!;
            image.Sprite = i == 0 ? open : locked;
            // A locked level cannot be pressed at all, unlike a locked mode card, and MenuFocus
            // passes over it.
            button.Interactable = i == 0;
            buttons[i] = button;
            // A child of the panel, not of the button, so it needs the button's position plus 68:
            // its top edge is then 53 below the button's centre, just clear of the button's half
            // height of 52.
            var caption = UiKit.Label(panel, "Caption" + i, i == 0 ? MainMenuManager.UnlockedCaption : "Locked", 22f, Anchors.Center,
                position + new Vector2(0, 68), new(180, 30), bold: true);
            caption.Color = i == 0 ? Color.White : UiKit.Muted;
            captions[i] = caption;
        }
        BackButton(panel, () =>
        {
            panel.SetActive(false);
            m.modeSelection?.SetActive(true);
        });
        return (panel, buttons, captions);
    }

    /// <summary>
    /// Each answer calls setmode before Load, so the choice is in place when loading begins;
    /// swapping them would load with the previous one. SURPRISE ME passes on Either and makes no
    /// pick itself.
    /// </summary>
    private static void BuildDayNight(GameObject canvas, MainMenuManager m)
    {
        var panel = UiKit.Group(canvas, "DayNightMode");
        panel.SetActive(false);
        m.DayNightMode = panel;
        Heading(panel, "DAY OR NIGHT?");
        var day = UiKit.Button(panel, MenuControls.Day, "", Anchors.Center, new(-210, 0), new(360, 260), () =>
        {
            m.setmode(DayNightChoice.Day);
            m.Load();
        }, new Color(0.35f, 0.62f, 0.95f));
        Icon(day.GameObject, MenuIcons.Sun, new(0, -36), 130f);
        UiKit.Label(day.GameObject, "Caption", "DAY", 40f, Anchors.Bottom, new(0, -34), new(340, 56), bold: true);
        var night = UiKit.Button(panel, MenuControls.Night, "", Anchors.Center, new(210, 0), new(360, 260), () =>
        {
            m.setmode(DayNightChoice.Night);
            m.Load();
        }, new Color(0.1f, 0.12f, 0.3f));
        Icon(night.GameObject, MenuIcons.Moon, new(0, -36), 120f);
        UiKit.Label(night.GameObject, "Caption", "NIGHT", 40f, Anchors.Bottom, new(0, -34), new(340, 56), bold: true);
        UiKit.Button(panel, MenuControls.Random, "SURPRISE ME", Anchors.Center, new(0, 200), new(300, 64), () =>
        {
            m.setmode(DayNightChoice.Either);
            m.Load();
        }, fontSize: 26f);
        BackButton(panel, () =>
        {
            // Hides this panel itself, then leaves the return to the earlier screen to
            // BackWeathermode.
            panel.SetActive(false);
            m.BackWeathermode();
            m.Anim(1);
        });
    }

    /// <summary>
    /// Puts a square sprite at an offset from the parent's centre. It is no raycast target, so it
    /// does not take the press meant for the button under it.
    /// </summary>
    private static void Icon(GameObject parent, Sprite sprite, Vector2 position, float size)
    {
        var obj = UiKit.Box(parent, "Icon", Color.White, Anchors.Center, position, new(size, size));
        var image = obj.GetComponent<Image>()!;
        image.Sprite = sprite;
        image.RaycastTarget = false;
    }
}
