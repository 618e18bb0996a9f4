using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Controls;

namespace Game.Menu;

/// <summary>
/// Keyboard and gamepad focus over the menu's buttons, through the menus' controls (Up/Down and the pad's d-pad by
/// default): up and down move to the nearest button above or below, left and right to the nearest beside (unless the
/// garage's arrows are showing, which take them), next to the next one, press presses the focused button, or the
/// panel's main button before anything is focused. A glow marks the focus. Needs the menu <see cref="Canvas"/> on its object.
/// </summary>
public sealed class MenuFocus : Component
{
    private readonly List<Button> _candidates = new();

    public Image? glow;
    public Button? focused;

    protected override void Update()
    {
        var controls = Runtime.Input.ControlsDown;
        bool down = controls.Contains(MenuNavigationControls.Down), up = controls.Contains(MenuNavigationControls.Up);
        bool left = Beside(controls, MenuControls.Previous), right = Beside(controls, MenuControls.Next);
        bool tab = controls.Contains(MenuNavigationControls.NextButton), press = controls.Contains(MenuNavigationControls.Press);
        if (focused is { IsActiveAndEnabled: false } or { IsInteractable: false }) focused = null;
        // The buttons are gathered only on a key press, so a menu left alone costs nothing here.
        if (down || up || left || right || tab || press)
        {
            Collect();
            if (focused is not null && !_candidates.Contains(focused)) focused = null;
        }

        if (down) Move(Vector2.UnitY);
        else if (up) Move(-Vector2.UnitY);
        else if (left) Move(-Vector2.UnitX);
        else if (right) Move(Vector2.UnitX);
        else if (tab && _candidates.Count > 0)
            focused = _candidates[(focused is null ? 0 : _candidates.IndexOf(focused) + 1) % _candidates.Count];
        else if (press)
            (focused ?? DefaultButton())?.OnClick.Invoke();

        ShowGlow();
    }

    /// <summary>Left or right went down, and no button of that name (the garage's arrows) is there to take it.</summary>
    private bool Beside(IReadOnlyList<string> controls, string control) =>
        controls.Contains(control) && Runtime.UI.FindButton(control) is not { IsActiveAndEnabled: true };

    /// <summary>The showing, pressable and uncovered buttons, in hierarchy order.</summary>
    private void Collect()
    {
        _candidates.Clear();
        foreach (var b in GameObject.GetComponentsInChildren<Button>())
        {
            if (!b.IsInteractable || b.ControlName is null or MenuControls.Drag) continue;
            var rect = b.GetComponent<RectTransform>()?.ScreenRect ?? default;
            if (rect.Width <= 0) continue;
            Runtime.UI.HitTest(rect.Center, out var target);
            if (ReferenceEquals(target, b)) _candidates.Add(b);
        }
    }

    private Button? DefaultButton()
    {
        foreach (var name in MenuControls.Defaults)
            foreach (var b in _candidates)
                if (b.ControlName == name) return b;
        return null;
    }

    /// <summary>To the nearest button whose centre lies that way (screen axes, +Y down) from the focused one's.</summary>
    private void Move(Vector2 direction)
    {
        if (focused is null)
        {
            focused = DefaultButton() ?? (_candidates.Count > 0 ? _candidates[0] : null);
            return;
        }
        var from = Center(focused);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in _candidates)
        {
            var d = Center(b) - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            // Straight on beats a diagonal of the same distance.
            float score = along + 2f * MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        if (best is not null) focused = best;
    }

    private static Vector2 Center(Button b) => (b.GetComponent<RectTransform>()?.ScreenRect ?? default).Center;

    private void ShowGlow()
    {
        if (glow is null) return;
        glow.Enabled = focused is not null;
        if (focused is null) return;
        var canvas = GetComponent<Canvas>();
        float scale = canvas?.ScaleFor(Runtime.UI.ScreenSize) ?? 1f;
        var rect = focused.GetComponent<RectTransform>()!.ScreenRect;
        var rt = glow.GetComponent<RectTransform>()!;
        rt.Anchor(Anchors.TopLeft, rect.Min / scale - new Vector2(6f), rect.Size / scale + new Vector2(12f));
    }

    /// <summary>Adds the focus and its glow to a menu canvas, drawn over every other widget.</summary>
    public static MenuFocus AddTo(GameObject canvas)
    {
        var glowObject = canvas.CreateChild("FocusGlow");
        RectTransform.On(glowObject);
        var image = glowObject.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0.28f);
        image.Roundness = 0.35f;
        image.RaycastTarget = false;
        image.Enabled = false;
        var focus = canvas.AddComponent<MenuFocus>();
        focus.glow = image;
        return focus;
    }
}
