using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Game.Menu;

/// <summary>
/// Keyboard and gamepad focus over the menu's buttons: Up/Down (and the pad's d-pad) move to the nearest button above or
/// below, Tab to the next one, Enter/Space (and the pad's south button) press the focused button, or the panel's main
/// button before anything is focused. A glow marks the focus. Needs the menu <see cref="Canvas"/> on its object.
/// </summary>
public sealed class MenuFocus : Component
{
    private readonly List<Button> _candidates = new();

    public Image? glow;
    public Button? focused;

    protected override void Update()
    {
        var input = Runtime.Input;
        bool down = Pressed(input, Key.Down, GamepadButton.DPadDown), up = Pressed(input, Key.Up, GamepadButton.DPadUp);
        bool tab = input.GetKeyDown(Key.Tab), press = Pressed(input, Key.Enter, GamepadButton.South) || input.GetKeyDown(Key.Space);
        if (focused is { IsActiveAndEnabled: false } or { IsInteractable: false }) focused = null;
        // The buttons are gathered only on a key press, so a menu left alone costs nothing here.
        if (down || up || tab || press)
        {
            Collect();
            if (focused is not null && !_candidates.Contains(focused)) focused = null;
        }

        if (down) Move(+1f);
        else if (up) Move(-1f);
        else if (tab && _candidates.Count > 0)
            focused = _candidates[(focused is null ? 0 : _candidates.IndexOf(focused) + 1) % _candidates.Count];
        else if (press)
            (focused ?? DefaultButton())?.OnClick.Invoke();

        ShowGlow();
    }

    private static bool Pressed(InputState input, Key key, GamepadButton pad) => input.GetKeyDown(key) || input.GetGamepadButtonDown(pad);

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

    /// <summary>To the nearest button whose centre lies below (+1) or above (−1) the focused one's.</summary>
    private void Move(float direction)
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
            if (d.Y * direction <= 1f) continue;
            // Straight down or up beats a diagonal of the same distance.
            float score = MathF.Abs(d.Y) + 2f * MathF.Abs(d.X);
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
