using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Track.Tutorials;

/// <summary>Moves a widget to another parent and re-anchors it, so it stays where it was on the screen.</summary>
public static class UiReparent
{
    public static void KeepScreenPosition(Transform widget, Transform parent)
    {
        if (ReferenceEquals(widget.Parent, parent)) return;
        var rt = widget.GameObject.GetComponent<RectTransform>();
        if (rt is null || widget.Parent is not { } from)
        {
            widget.SetParent(parent, worldPositionStays: false);
            return;
        }
        var oldRect = CanvasRect(from);
        var newRect = CanvasRect(parent);
        var own = rt.Resolve(oldRect);
        widget.SetParent(parent, worldPositionStays: false);
        // Same pivot point and size inside the new parent's rectangle.
        var aMin = newRect.Min + rt.AnchorMin * newRect.Size;
        var aMax = newRect.Min + rt.AnchorMax * newRect.Size;
        var pivotPoint = own.Min + rt.Pivot * own.Size;
        rt.AnchoredPosition = pivotPoint - Vector2.Lerp(aMin, aMax, rt.Pivot);
        rt.SizeDelta = own.Size - (aMax - aMin);
    }

    /// <summary>A transform's rectangle in canvas units, laid out from its canvas down.</summary>
    public static UiRect CanvasRect(Transform t)
    {
        if (t.GameObject.GetComponent<Canvas>() is not null || t.Parent is null)
        {
            var size = t.GameObject.GetComponent<Canvas>()?.ReferenceResolution ?? new Vector2(1280, 720);
            return new UiRect(0, 0, size.X, size.Y);
        }
        var parent = CanvasRect(t.Parent);
        return t.GameObject.GetComponent<RectTransform>() is { } rt ? rt.Resolve(parent) : parent;
    }
}
