/*
 * Rebuilds the flat draw list and the button list from the canvas tree. Layout empties both, then
 * starts one Walk per outermost active canvas; Walk adds an object's widgets before its
 * children's, passing rectangle, scale, alpha and group flags down by value so siblings cannot
 * affect each other. Pointer code searches both lists from the end, so the order of adding decides
 * what is on top.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>Lays out every active canvas for a window size and rebuilds <see cref="Items"/>; the painter calls it before drawing.</summary>
    public void Layout(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        _items.Clear();
        _buttons.Clear();
        foreach (var canvas in _canvases)
        {
            // A canvas nested in an active one is reached by the outer Walk; starting here too
            // would list its widgets twice.
            if (!canvas.IsActiveAndEnabled || HasCanvasAbove(canvas)) continue;
            float scale = canvas.ScaleFor(screenSize);
            var size = canvas.SizeFor(screenSize);
            Walk(canvas.GameObject, new UiRect(0, 0, size.X, size.Y), scale, 1f, 1f, true, true, isRoot: true);
        }
    }

    private static bool HasCanvasAbove(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    // inherited: the product of the ancestors' local scales, which shrinks fixed sizes and offsets of descendants too.
    private void Walk(GameObject obj, UiRect parent, float scale, float inherited, float alpha, bool interactable, bool blocks, bool isRoot)
    {
        if (!obj.ActiveInHierarchy) return;
        var rect = parent;
        Selectable? owner = null;
        var components = obj.ComponentList;
        // A first pass gathers rectangle, alpha, flags and owner, so the items added by the second
        // do not depend on component order.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform rt when !isRoot && rt.Enabled:
                    rect = ApplyScale(rt.Resolve(parent, inherited), rt, obj.Transform.LocalScale);
                    rt.ScreenRect = rect.Scaled(scale);
                    break;
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    interactable &= group.Interactable;
                    blocks &= group.BlocksRaycasts;
                    break;
                case Selectable s when s.Enabled:
                    owner ??= s;
                    break;
            }
        }
        var screenRect = rect.Scaled(scale);
        // Comes after Resolve, which takes the ancestors' scales alone. With canvas scale 1.5,
        // inherited 1 and local Y 0.5, the items here carry 0.75.
        if (!isRoot) inherited *= obj.Transform.LocalScale.Y;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Selectable s && s.Enabled)
            {
                s.GroupInteractable = interactable;
                // A button gets no draw item itself; graphics on its object carry it as owner.
                if (s is Button b) _buttons.Add(b);
                else _items.Add(new UiDrawItem(c, screenRect, alpha, s, blocks, scale * inherited));
            }
            else if (c is Graphic g && g.Enabled && (g is not BusySpinner spinner || spinner.IsShown))
            {
                _items.Add(new UiDrawItem(c, screenRect, alpha, owner, blocks && g.RaycastTarget, scale * inherited));
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i].GameObject, rect, scale, inherited, alpha, interactable, blocks, isRoot: false);
    }

    private static UiRect ApplyScale(UiRect rect, RectTransform rt, Vector3 localScale)
    {
        if (localScale.X == 1f && localScale.Y == 1f) return rect;
        // Scaling keeps the pivot point in place: X 100, width 200, pivot 0.5 and scale 0.5 give X
        // 150, width 100.
        var pivot = rect.Min + rt.Pivot * rect.Size;
        var size = rect.Size * new Vector2(localScale.X, localScale.Y);
        var min = pivot - rt.Pivot * size;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }
}
