using System.Numerics;
using Engine.Input;

namespace Engine.UI;

public sealed partial class UiSystem
{
    private readonly Dictionary<string, (Selectable Target, UiRect Rect)> _heldByControl = new();
    private Selectable? _mouseTarget;
    private Selectable? _hovered;
    private UiRect _mouseTargetRect;

    /// <summary>Whether the pointer is over a widget that catches it (so the game can ignore world clicks there).</summary>
    public bool IsPointerOverWidget => _input.HasMouse && HitTest(_input.MousePosition, out _) is not null;

    /// <summary>
    /// The topmost widget catching the pointer at a window point, or null. When it belongs to no interactable
    /// selectable, <paramref name="target"/> is null: the widget blocks the point without reacting.
    /// </summary>
    public UiDrawItem? HitTest(Vector2 screenPoint, out Selectable? target)
    {
        target = null;
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (!item.CatchesPointer || !item.Rect.Contains(screenPoint)) continue;
            target = FindSelectable(item);
            if (target is { IsInteractable: false }) target = null;
            return item;
        }
        return null;
    }

    private static Selectable? FindSelectable(UiDrawItem item)
    {
        if (item.Owner is not null) return item.Owner;
        // A label or icon inside a button hands the pointer to the button.
        for (var t = item.Widget.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null) return null;
            if (t.GameObject.GetComponent<Selectable>() is { Enabled: true } s) return s;
        }
        return null;
    }

    private void HandleMouse()
    {
        var p = _input.MousePosition;
        Selectable? over = null;
        if (_input.HasMouse) HitTest(p, out over);
        if (!ReferenceEquals(over, _hovered))
        {
            if (_hovered is not null) _hovered.IsHovered = false;
            if (over is not null) over.IsHovered = true;
            _hovered = over;
        }
        if (_input.GetMouseButtonDown(MouseButton.Left) && _input.HasMouse)
        {
            ReleaseMouse(over: false);
            HitTest(p, out var target);
            if (target is not null)
            {
                _mouseTarget = target;
                _mouseTargetRect = RectOf(target);
                target.PointerDown(p, _mouseTargetRect);
            }
        }
        else if (_mouseTarget is not null && _input.GetMouseButton(MouseButton.Left))
        {
            _mouseTarget.PointerDrag(p, RectOf(_mouseTarget));
        }
        // Also straight after the press, when the click came and went within the frame.
        if (_mouseTarget is not null && !_input.GetMouseButton(MouseButton.Left))
        {
            HitTest(p, out var under);
            ReleaseMouse(over: ReferenceEquals(under, _mouseTarget));
        }
    }

    private void ReleaseMouse(bool over)
    {
        var target = _mouseTarget;
        _mouseTarget = null;
        // A widget hidden while held gets no release, as when a finger's button disappears under it.
        if (target is { IsActiveAndEnabled: true }) target.PointerUp(over);
    }

    /// <summary>Named controls act as fingers placed on the centre of the active button carrying the name.</summary>
    private void HandleControls()
    {
        foreach (var name in _input.ControlsUp)
        {
            if (!_heldByControl.Remove(name, out var held)) continue;
            if (!held.Target.IsActiveAndEnabled) continue;
            HitTest(held.Rect.Center, out var under);
            held.Target.PointerUp(ReferenceEquals(under, held.Target));
        }
        // A control held while its button could not take it (hidden, covered) presses the button once it can, if the
        // button takes a hold begun before it: a key held through the intro drives as soon as the throttle shows.
        foreach (var name in _input.ControlsHeld)
            if (!_heldByControl.ContainsKey(name)) Press(name, lateHold: !_input.ControlsDown.Contains(name));
    }

    private void Press(string control, bool lateHold)
    {
        var button = FindButton(control);
        if (button is null || lateHold && !button.TakesEarlierHold) return;
        var rect = RectOf(button);
        // Through the same hit-test as a finger: a panel over the button takes the touch instead.
        HitTest(rect.Center, out var target);
        if (!ReferenceEquals(target, button)) return;
        _heldByControl[control] = (button, rect);
        button.PointerDown(rect.Center, rect);
    }

    /// <summary>The active button carrying a control name, topmost first.</summary>
    public Button? FindButton(string controlName)
    {
        for (int i = _buttons.Count - 1; i >= 0; i--)
            if (_buttons[i].ControlName == controlName) return _buttons[i];
        return null;
    }

    private UiRect RectOf(Selectable s)
    {
        var rt = s.GetComponent<RectTransform>();
        if (rt is not null) return rt.ScreenRect;
        foreach (var item in _items)
            if (ReferenceEquals(item.Owner, s)) return item.Rect;
        return default;
    }
}
