using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places a widget inside its parent's rectangle. Anchors are fractions of the parent (0,0 top-left, 1,1 bottom-right);
/// with equal anchors the widget has a fixed <see cref="SizeDelta"/> and sits at <see cref="AnchoredPosition"/> from the
/// anchor point, measured to its <see cref="Pivot"/>; with spread anchors it stretches and SizeDelta adds to the span.
/// Objects without one fill their parent. The object's local scale (x, y) scales the rectangle about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, in canvas units, y down.</summary>
    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle from the last layout, in window pixels.</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>Fixed size at one anchor point, pivot at the same point: a corner anchor keeps the widget inside that corner.</summary>
    public RectTransform Anchor(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by a margin on every side.</summary>
    public RectTransform Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * margin);
        return this;
    }

    /// <summary>This widget's rectangle inside a parent rectangle; <paramref name="inheritedScale"/> scales its fixed size and offset.</summary>
    public UiRect Resolve(UiRect parent, float inheritedScale = 1f)
    {
        var pMin = parent.Min;
        var pSize = parent.Size;
        var aMin = pMin + AnchorMin * pSize;
        var aMax = pMin + AnchorMax * pSize;
        var size = aMax - aMin + SizeDelta * inheritedScale;
        var pivotPoint = Vector2.Lerp(aMin, aMax, Pivot) + AnchoredPosition * inheritedScale;
        var min = pivotPoint - Pivot * size;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Adds a layout to an object (or returns the one it has).</summary>
    public static RectTransform On(GameObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
}
