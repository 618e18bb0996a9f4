using Engine.Core;
using Engine.UI;

namespace Game.Menu;

/// <summary>
/// One picker of the paint shop (a grid of colour buttons) with a ring round the colour picked. Sits on the picker's
/// panel; the buttons and the ring share one anchor point, so the ring takes a button's position.
/// </summary>
public sealed class PaintPicker : Component
{
    /// <summary>The colour buttons, by colour index.</summary>
    public RectTransform[] swatches = [];
    public RectTransform? marker;

    /// <summary>Rings colour <paramref name="colorno"/>; a colour the row has not got hides the ring.</summary>
    public void Mark(int colorno)
    {
        if (marker is null) return;
        bool shown = colorno >= 0 && colorno < swatches.Length;
        marker.GameObject.SetActive(shown);
        if (shown) marker.AnchoredPosition = swatches[colorno].AnchoredPosition;
    }
}
