namespace Game.Controls;

/// <summary>Every way of riding the player can rebind, and the menus, in the order the controls screen shows them.</summary>
public static class ControlSchemes
{
    public static IReadOnlyList<ControlScheme> All { get; } =
    [
        TrackBikeControls.Scheme,
        CityBikeControls.Scheme,
        WalkingControls.Scheme,
        MenuNavigationControls.Scheme,
    ];

    /// <summary>Rows the controls table needs.</summary>
    public static int MostActions => All.Max(s => s.Actions.Count);
}
