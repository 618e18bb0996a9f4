using Engine.Core;

namespace Engine.UI;

/// <summary>One widget in draw order after layout: what to draw, where in window pixels, and how faded.</summary>
/// <param name="Widget">A <see cref="Graphic"/> or a <see cref="Slider"/>.</param>
/// <param name="Rect">The widget's rectangle in window pixels.</param>
/// <param name="Alpha">The product of enclosing canvas groups' alphas (the widget's own colour alpha comes on top).</param>
/// <param name="Owner">The selectable on the same object, whose state tints the widget when it is its target.</param>
/// <param name="CatchesPointer">Whether the widget takes part in hit-testing.</param>
/// <param name="Scale">Window pixels per canvas unit of the widget's canvas, for font sizes.</param>
public readonly record struct UiDrawItem(Component Widget, UiRect Rect, float Alpha, Selectable? Owner, bool CatchesPointer, float Scale);
