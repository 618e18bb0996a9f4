using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of widgets the pointer operates: interactable flag and the normal / pressed / disabled look, applied as a
/// tint (and optional sprite swap) on <see cref="TargetGraphic"/>, which defaults to the image on the same object.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? _target;

    public bool Interactable { get; set; } = true;
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);

    /// <summary>The look while the mouse rests over the widget (desktop only; touch has no hover).</summary>
    public Color HighlightedColor { get; set; } = new(0.9f, 0.9f, 0.9f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    public Graphic? TargetGraphic
    {
        get => _target ??= GetComponent<Image>();
        set => _target = value;
    }

    /// <summary>Held by at least one pointer (the mouse, a scripted control).</summary>
    public bool IsPressed => PressCount > 0;

    /// <summary>Interactable and not inside a locked <see cref="CanvasGroup"/>, as of the last layout.</summary>
    public bool IsInteractable => Interactable && GroupInteractable;

    /// <summary>The mouse is over the widget and nothing covers it there.</summary>
    public bool IsHovered { get; internal set; }

    public Color CurrentTint => !IsInteractable ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;

    /// <summary>The sprite to draw on the target image in the current state, or null to keep the image's own.</summary>
    public Sprite? CurrentSprite => !IsInteractable ? DisabledSprite : IsPressed ? PressedSprite : null;

    internal int PressCount;
    internal bool GroupInteractable = true;

    internal virtual void PointerDown(Vector2 screenPoint, UiRect screenRect) => PressCount++;

    internal virtual void PointerDrag(Vector2 screenPoint, UiRect screenRect) { }

    internal virtual void PointerUp(bool releasedOver) => PressCount = Math.Max(0, PressCount - 1);

    protected override void OnDisable()
    {
        PressCount = 0;
        IsHovered = false;
    }

    protected internal override void OnCloned()
    {
        PressCount = 0;
        IsHovered = false;
        GroupInteractable = true;
    }

    /// <summary>Runs an event's listeners; a failing listener is reported like a failing component.</summary>
    protected void Raise(UiEvent e) => e.Invoke(Runtime.RethrowComponentExceptions ? null : ex => Runtime.ReportComponentException(this, ex));

    protected void Raise<T>(UiEvent<T> e, T value) =>
        e.Invoke(value, Runtime.RethrowComponentExceptions ? null : ex => Runtime.ReportComponentException(this, ex));
}
