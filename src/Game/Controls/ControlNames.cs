using System.Reflection;
using Engine.Input;
using Game.Menu;

namespace Game.Controls;

/// <summary>
/// Every name an on-screen control of the game carries, in one place, so that an input script naming a control no
/// button carries is refused before the run instead of silently pressing nothing.
/// </summary>
public static class ControlNames
{
    private const int ModeCount = 3;
    private const int QualityCount = 3;
    private const int ControlSchemeCount = 2;

    private static readonly HashSet<string> s_names = Collect();

    public static IReadOnlySet<string> All => s_names;

    public static bool IsKnown(string name) => s_names.Contains(name);

    /// <summary>Whether an input script may name this: a key the engine knows, or a control of the game.</summary>
    public static bool IsKnownInScript(string name) =>
        name.StartsWith(InputScript.KeyPrefix, StringComparison.Ordinal) ? InputScriptPlayer.IsKnownName(name) : IsKnown(name);

    private static HashSet<string> Collect()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var catalogue in new[] { typeof(TrackBikeControls), typeof(CityBikeControls), typeof(WalkingControls), typeof(Track.Scenes.HudControls), typeof(MenuControls) })
            foreach (var field in catalogue.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (field.IsLiteral && field.GetRawConstantValue() is string name) names.Add(name);
        foreach (var scheme in ControlSchemes.All)
            foreach (var action in scheme.Actions) names.UnionWith(action.Controls);
        names.Add(Track.Fuel.FuelHud.WatchControl);
        names.Add(Engine.Hosting.AppLifecycle.BackgroundControl);
        names.Add(Ads.House.HouseAdControls.Close);
        names.Add(Track.Fuel.FuelHud.RideOnControl);
        for (int mode = 0; mode < ModeCount; mode++) names.UnionWith([MenuControls.Mode(mode), MenuControls.ScoresTab(mode)]);
        for (int level = 0; level < Math.Max(MenuPanels.TrackLevelCount, MenuPanels.StuntLevelCount); level++)
            names.UnionWith([MenuControls.Level(level), MenuControls.WatchReplay(level)]);
        for (int quality = 0; quality < QualityCount; quality++) names.Add(MenuControls.Quality(quality));
        for (int scheme = 0; scheme < ControlSchemeCount; scheme++) names.Add(MenuControls.Controls(scheme));
        for (int scheme = 0; scheme < ControlSchemes.All.Count; scheme++) names.Add(MenuControls.SchemeTab(scheme));
        for (int row = 0; row < ControlSchemes.MostActions; row++)
            for (int column = 0; column < BindingSlot.Columns; column++) names.Add(MenuControls.BindingSlot(row, column));
        for (int colour = 0; colour < Content.ColorTable.Colors.Count; colour++) names.Add(MenuControls.Swatch(colour));
        // The first-run form: its two fields, the avatars and the start button.
        names.UnionWith(["name", "age", "startNow"]);
        for (int avatar = 0; avatar < Shell.LoadingScene.AvatarColors.Length; avatar++) names.Add("avatar" + avatar);
        return names;
    }
}
