namespace Engine.Raylib.Rendering;

/// <summary>
/// Where the moving casters draw into the static shadow map this frame: each caster's own square, gathered into a few
/// rectangles (touching squares become one), and where each rectangle's static depth is kept in the patch, side by side.
/// A bike and an obstacle far down the track keep two small rectangles instead of one that spans the map between them.
/// </summary>
internal sealed class CasterPatches
{
    /// <summary>Rectangles kept at most: past this, a square joins the rectangle it enlarges least.</summary>
    public const int MaxRects = 4;

    private readonly ScreenRect[] _rects = new ScreenRect[MaxRects];

    public int Count { get; private set; }

    public ReadOnlySpan<ScreenRect> Rects => _rects.AsSpan(0, Count);

    /// <summary>The patch's width these rectangles need, laid side by side from x = 0.</summary>
    public int Width
    {
        get
        {
            int width = 0;
            for (int i = 0; i < Count; i++) width += _rects[i].Width;
            return width;
        }
    }

    /// <summary>The patch's height these rectangles need, laid along y = 0.</summary>
    public int Height
    {
        get
        {
            int height = 0;
            for (int i = 0; i < Count; i++) height = Math.Max(height, _rects[i].Height);
            return height;
        }
    }

    /// <summary>Where rectangle i's depth is kept in the patch.</summary>
    public int PatchX(int i)
    {
        int x = 0;
        for (int k = 0; k < i; k++) x += _rects[k].Width;
        return x;
    }

    /// <summary>The rectangle round them all.</summary>
    public ScreenRect Bounds
    {
        get
        {
            var bounds = Count > 0 ? _rects[0] : default;
            for (int i = 1; i < Count; i++) bounds = bounds.Union(_rects[i]);
            return bounds;
        }
    }

    public void Clear() => Count = 0;

    public void Add(ScreenRect square)
    {
        if (square.IsEmpty) return;
        var merged = square;
        while (true)
        {
            for (int i = 0; i < Count; i++)
            {
                if (!_rects[i].Touches(merged)) continue;
                // The union may reach rectangles neither reached alone: look again from the start.
                merged = merged.Union(_rects[i]);
                RemoveAt(i);
                i = -1;
            }
            if (Count < MaxRects) break;
            int cheapest = 0;
            long least = long.MaxValue;
            for (int i = 0; i < Count; i++)
            {
                long growth = _rects[i].Union(merged).Area - _rects[i].Area;
                if (growth < least) (least, cheapest) = (growth, i);
            }
            merged = merged.Union(_rects[cheapest]);
            RemoveAt(cheapest);
        }
        _rects[Count++] = merged;
    }

    private void RemoveAt(int i)
    {
        _rects[i] = _rects[Count - 1];
        Count--;
    }
}
