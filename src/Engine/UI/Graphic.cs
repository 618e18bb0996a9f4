using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Base of every drawn widget: a colour, an alpha, and whether it catches the pointer. Needs a <see cref="Canvas"/> above it.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the widget catches the pointer (and so blocks widgets drawn under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}
