using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Effects;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.City.Rider;
using Game.Content;
using Game.Content.Bikes;
using Game.Content.Riders;
using Game.Content.Sounds;
using Game.Controls;
using Game.Props;
using Game.Shell;

namespace Game.Menu;

/// <summary>
/// The "MainMenu" scene (also opened as "mainMenu"): the stunt-yard stage with the garage bikes on a turning showcase,
/// the camera's three shots, menu music and clicks, and every panel of the menu wired to <see cref="MainMenuManager"/>.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Camera shots chosen by the animator's "anim": 0 home, 1 modes and levels, 2 garage, 3 paint shop, 4 the rider showcase.</summary>
    internal static readonly (Vector3 Position, Vector3 Target)[] Shots =
    [
        (new Vector3(-1.4f, 1.7f, 6.4f), new Vector3(-2.6f, 0.8f, 0f)),
        (new Vector3(2.5f, 3.2f, 8.5f), new Vector3(-1f, 1.2f, -8f)),
        (new Vector3(0f, 1.25f, 4.4f), new Vector3(0f, 0.62f, 0f)),
        (new Vector3(1.05f, 1.15f, 3.9f), new Vector3(1.05f, 0.62f, 0f)),
        (new Vector3(0f, 1.3f, 3.9f), new Vector3(0f, 0.98f, 0f)),
    ];

    /// <summary>The shot of the rider showcase: the standing rider, a head taller than a bike, in full.</summary>
    public const int RiderShot = 4;

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        MenuBackdrop.Build(scene);
        var manager = scene.CreateObject("MainMenuManager").AddComponent<MainMenuManager>();

        var cameraObject = SceneKit.MainCamera(scene, 50f, 300f);
        cameraObject.Transform.SetPositionAndRotation(Shots[0].Position, Look(Shots[0]));
        var animator = cameraObject.AddComponent<Animator>();
        for (int i = 0; i < Shots.Length; i++)
        {
            int shot = i;
            animator.AddState("Shot" + i, new PoseClip(Shots[i].Position, Rotations.ToEuler(Look(Shots[i])), 1.1f), a => a.GetInteger("anim") == shot);
        }
        manager.Camera = cameraObject;
        manager.camAnim = animator;
        manager.defaultCamPositon = scene.CreateObject("defaultCamPositon").Transform;
        var garagePose = scene.CreateObject("CameraPOsition").Transform;
        garagePose.SetPositionAndRotation(Shots[2].Position, Look(Shots[2]));
        manager.CameraPOsition = garagePose;

        var showcase = scene.CreateObject("Showcase");
        var spin = showcase.AddComponent<Rotate>();
        spin.rotationAxis = Axis.y;
        spin.RotationSpeed = 18f;
        spin.rotate = true;
        manager.rscript = spin;
        var bikes = new ShowcaseBike[TrackBikes.Count];
        for (int i = 0; i < bikes.Length; i++) bikes[i] = ShowcaseBike.Create(runtime, i, showcase.Transform);
        manager.bikes = bikes;
        manager.colors = ColorTable.Colors.ToArray();
        manager.bikePrice = BikePrices.Prices.ToArray();
        manager.bikespecs = BikeSpecs.All.ToArray();

        // The riders stand where the bike does, on a turntable of their own that the rider panel's drag area turns.
        var riderShowcase = scene.CreateObject("RiderShowcase");
        var riderSpin = riderShowcase.AddComponent<Rotate>();
        riderSpin.rotationAxis = Axis.y;
        riderSpin.RotationSpeed = 18f;
        riderSpin.rotate = true;
        manager.CharacterShowcase = riderShowcase.Transform;
        manager.Characters = Enumerable.Range(0, RiderFigures.Count).Select(n => RiderFigures.Showcase(riderShowcase, n)).ToArray();
        manager.characterprice = RiderCharacters.Prices.ToArray();
        manager.characterNames = RiderCharacters.Specs.Select(r => (r.Name.ToUpperInvariant(), r.Tagline)).ToArray();

        var music = scene.CreateObject("MenuMusic").AddComponent<AudioSource>();
        music.Clip = SoundLibrary.MenuMusic;
        music.Loop = true;
        music.Volume = MainMenuManager.MusicVolume;
        manager.GameMusic = music;
        var click = scene.CreateObject("ClickSound").AddComponent<AudioSource>();
        click.PlayOnAwake = false;
        manager.GameSound = [click];

        var canvasObject = scene.CreateObject("MenuCanvas");
        canvasObject.AddComponent<Canvas>();
        MenuPanels.Build(canvasObject, manager, showcase.Transform, riderShowcase.Transform, runtime.Platform.Busy);
        MenuFocus.AddTo(canvasObject);
        foreach (var button in canvasObject.GetComponentsInChildren<Button>(includeInactive: true))
            button.OnClick.Add(() => click.PlayOneShot(SoundLibrary.Click));
        BindBack(runtime.Input);
        MenuNavigationControls.Scheme.Bind(runtime);
        // Its own advertising object, for a start straight into the menu; after the loading scene's, it removes itself.
        Ads.AdsObjects.Place(scene);
    }

    /// <summary>
    /// Esc and the pad's east button go back one panel, close the privacy note, and on the main panel (where there is
    /// no way back) ask to quit: each names a button, and only the one showing and uncovered takes the press. These
    /// two are not the player's to rebind, so a way back is always there.
    /// </summary>
    private static void BindBack(InputState input)
    {
        string[] controls = [MenuControls.Back, MenuControls.Accept, MenuControls.Quit];
        input.SetControlBindings("menuBack", controls.Select(c => (c, Key.Escape)), controls.Select(c => (c, GamepadButton.East)));
    }

    private static Quaternion Look((Vector3 Position, Vector3 Target) shot) => Rotations.LookRotation(shot.Target - shot.Position, Vector3.UnitY);
}
