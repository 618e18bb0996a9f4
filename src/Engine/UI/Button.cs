using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A pressable widget: <see cref="OnPress"/> when a pointer goes down on it, <see cref="OnRelease"/> when that pointer
/// lifts, <see cref="OnClick"/> when it lifts still over the button. <see cref="ControlName"/> lets an input script or a
/// bound key press it as a finger would. The pointer reaches it through a graphic on its object (usually an
/// <see cref="Image"/>) or under it; needs a <see cref="RectTransform"/>.
/// </summary>
public sealed class Button : Selectable
{
    public UiEvent OnPress { get; private set; } = new();
    public UiEvent OnRelease { get; private set; } = new();
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>The name an input script's <c>press NAME</c> holds this button by ("throttle", "brake").</summary>
    public string? ControlName { get; set; }

    /// <summary>
    /// A control already held when the button could not be pressed (hidden, covered) presses it as soon as it can:
    /// right for a button that is held (throttle, brake), wrong for one that acts once on a press (jump, skip).
    /// </summary>
    public bool TakesEarlierHold { get; set; }

    /// <summary>A copied button starts with its own lists holding the original's listeners.</summary>
    protected internal override void OnCloned()
    {
        base.OnCloned();
        OnPress = OnPress.Copy();
        OnRelease = OnRelease.Copy();
        OnClick = OnClick.Copy();
    }

    internal override void PointerDown(Vector2 screenPoint, UiRect screenRect)
    {
        base.PointerDown(screenPoint, screenRect);
        Raise(OnPress);
    }

    internal override void PointerUp(bool releasedOver)
    {
        base.PointerUp(releasedOver);
        Raise(OnRelease);
        if (releasedOver && IsInteractable && IsActiveAndEnabled) Raise(OnClick);
    }
}
