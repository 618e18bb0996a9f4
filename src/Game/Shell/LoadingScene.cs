/*
 * Builds the scene's objects in code and hands their references to the components that run them.
 * Build makes the camera, canvas, pictures and spinner, while BuildForm fills the first-run window
 * with the help of Field and Marker. At run time LoadingSequence ends the splash and calls
 * Loading.CheckStart, which either opens the form or goes on to load the menu.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// The "Loading" scene: a short title splash, then the first-run form (name, age, avatar) or the loading picture
/// while the menu loads, and the busy spinner.
/// </summary>
public static class LoadingScene
{
    /// <summary>
    /// The length sets how many avatar buttons and rings the form gets, but the row's offset in
    /// BuildForm is centred for exactly four.
    /// </summary>
    public static readonly Color[] AvatarColors =
    [
        new(0.95f, 0.45f, 0.08f), new(0.1f, 0.45f, 0.9f), new(0.15f, 0.6f, 0.2f), new(0.55f, 0.2f, 0.9f),
    ];

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        runtime.Rendering.Settings.ApplyDay();
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Rotation = Rotations.FromEuler(-20f, 0f, 0f);
        cameraObject.AddComponent<Camera>();

        var canvasObject = scene.CreateObject("LoadingCanvas");
        canvasObject.AddComponent<Canvas>();
        var backdrop = UiKit.Screen(canvasObject, "Backdrop", Color.White);
        backdrop.GetComponent<Image>()!.Sprite = Sprites.Gradient("LoadingSky", new Color(0.08f, 0.12f, 0.25f), new Color(0.55f, 0.28f, 0.12f));
        backdrop.SetActive(false);
        UiKit.Label(backdrop, "Title", "RAMP RIDER", 56f, Anchors.Top, new(0, 14), new(900, 80), bold: true);

        var screenNew = UiKit.Group(canvasObject, "ScreenNew");
        UiKit.Label(screenNew, "Loading", "Loading...", 34f, Anchors.Bottom, new(0, -90), new(600, 50), bold: true);
        // Stays hidden until Loading switches it on just before it loads the menu, from either the
        // form or the direct path.
        screenNew.SetActive(false);

        // Created before the form, because BuildForm stores its fields, notes and window in this
        // component and binds the buttons to its methods.
        var loading = scene.CreateObject("Loading").AddComponent<Loading>();
        loading.ScreenNew = screenNew;
        BuildForm(canvasObject, loading, runtime.Input);

        var splash = UiKit.Screen(canvasObject, "Splash", Color.White);
        splash.GetComponent<Image>()!.Sprite = Sprites.Gradient("SplashSky", new Color(0.05f, 0.07f, 0.14f), new Color(0.85f, 0.4f, 0.1f));
        UiKit.Label(splash, "Title", "RAMP RIDER", 110f, Anchors.Center, new(0, -40), new(1100, 150), bold: true);
        UiKit.Label(splash, "Tagline", "Impossible tracks. Real physics.", 34f, Anchors.Center, new(0, 60), new(900, 50)).Color = UiKit.Muted;
        var handling = splash.AddComponent<splashSceneHandling>();
        handling.obj = backdrop;

        var spinnerObject = canvasObject.CreateChild("Busy");
        RectTransform.On(spinnerObject).Anchor(Anchors.BottomRight, new(-40, -40), new(64, 64));
        // The spinner follows the shared busy state: Loading.Start shows it, CheckStart hides it
        // while the form is open, and StartNowFunc shows it again.
        spinnerObject.AddComponent<BusySpinner>().ShowWhile = runtime.Platform.Busy;

        Ads.AdsObjects.Place(scene);
        // Both references are needed: EndSplash skips a null one silently, and without loading
        // neither the form nor the menu would follow the splash.
        var sequence = scene.CreateObject("LoadingSequence").AddComponent<LoadingSequence>();
        sequence.splash = handling;
        sequence.loading = loading;
    }

    private static void BuildForm(GameObject canvasObject, Loading loading, InputState input)
    {
        var window = UiKit.Screen(canvasObject, "Avatarwindow", new Color(0f, 0f, 0f, 0.35f));
        // CheckStart activates the window only while the avatar entry is 0, so later runs never
        // see it.
        window.SetActive(false);
        var panel = UiKit.Box(window, "Form", UiKit.Panel, Anchors.Center, new(0, 40), new(840, 540), 0.08f);
        UiKit.Label(panel, "Heading", "Welcome, rider!", 44f, Anchors.Top, new(0, 24), new(700, 60), bold: true);

        loading.nameplace = Field(panel, "name", "Name", "Your name", -150, digitsOnly: false);
        loading.ageplace = Field(panel, "age", "Age", "Your age", -60, digitsOnly: true);
        // The two fields point at each other, so Tab goes back and forth between them.
        loading.nameplace.next = loading.ageplace;
        loading.ageplace.next = loading.nameplace;
        // Each note takes the same y as its field, which puts it on that field's row.
        loading.nameindicator = Marker(panel, "NameMissing", "Enter your name", -150);
        loading.ageindicator = Marker(panel, "AgeMissing", "Enter your age", -60);
        loading.nameplace.OnValueChanged.Add(loading.FieldChanged);
        loading.ageplace.OnValueChanged.Add(loading.FieldChanged);

        UiKit.Label(panel, "AvatarHeading", "Choose your avatar", 28f, Anchors.Center, new(0, 20), new(600, 40)).Color = UiKit.Muted;
        var markers = new GameObject[AvatarColors.Length];
        for (int i = 0; i < AvatarColors.Length; i++)
        {
            // The click handler needs its own copy: a captured i would be 4 after the loop, and
            // Avatarclicked(4) would switch every ring off.
            int j = i;
            // Centres four items 130 apart: x is -195, -65, 65 and 195.
            var position = new Vector2((i - 1.5f) * 130f, 105f);
            var ring = UiKit.Box(panel, "Selected" + i, Color.White, Anchors.Center, position, new(116, 116), 0f);
            ring.GetComponent<Image>()!.Sprite = Sprites.Ring("AvatarRing", UiKit.Accent, 0.08f);
            // The first avatar starts out marked, the same state that Avatarclicked(0) leaves.
            ring.SetActive(i == 0);
            markers[i] = ring;
            var face = UiKit.Button(panel, "avatar" + i, "", Anchors.Center, position, new(96, 96), () => loading.Avatarclicked(j));
            var image = face.GetComponent<Image>()!;
            image.Color = Color.White;
            image.Sprite = AvatarIcons.Helmet(i);
        }
        loading.Avatars = markers;

        UiKit.Button(panel, "startNow", "START NOW", Anchors.Bottom, new(0, -28), new(360, 78), loading.StartNowFunc, UiKit.Accent, 34f);
        input.BindControl("startNow", Key.Enter);
        loading.Avatarwindow = window;
    }

    private static InputField Field(GameObject panel, string control, string caption, string placeholder, float y, bool digitsOnly)
    {
        UiKit.Label(panel, control + "Label", caption, 30f, Anchors.Center, new(-270, y), new(140, 50), bold: true, TextAnchor.MiddleLeft);
        // The click action is empty because InputField.Awake adds Focus to this button's OnClick;
        // the field must therefore sit on the button's own object.
        var box = UiKit.Button(panel, control, "", Anchors.Center, new(20, y), new(380, 62), () => { }, new Color(0.12f, 0.15f, 0.22f));
        var text = UiKit.Label(box.GameObject, "Text", "", 30f, Anchors.Left, new(18, 0), new(350, 50), alignment: TextAnchor.MiddleLeft);
        text.Shadow = false;
        var field = box.GameObject.AddComponent<InputField>();
        field.display = text;
        field.placeholder = placeholder;
        field.digitsOnly = digitsOnly;
        // Three digits allow an age up to 999.
        field.characterLimit = digitsOnly ? 3 : 16;
        return field;
    }

    private static GameObject Marker(GameObject panel, string name, string message, float y)
    {
        var text = UiKit.Label(panel, name, "! " + message, 22f, Anchors.Center, new(300, y), new(170, 50), bold: true, TextAnchor.MiddleLeft);
        text.Color = new Color(1f, 0.35f, 0.3f);
        // Hidden until StartNowFunc finds the field empty; FieldChanged hides it again once the
        // field holds text.
        text.GameObject.SetActive(false);
        return text.GameObject;
    }
}
