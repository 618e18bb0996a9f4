/*
 * Keeps a number within its bounds and maps a pointer's horizontal position onto it. Press and
 * drag go through NormalizedValue into the Value setter, which stores and notifies only on a
 * change, while SetValueWithoutNotify clamps the same way but stays silent. Changing a bound or
 * WholeNumbers leaves the stored number alone until the next write.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A left-to-right bar with a value between <see cref="MinValue"/> and <see cref="MaxValue"/>; dragging sets it when interactable.</summary>
public sealed class Slider : Selectable
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.1f, 0.6f);
    public Color FillColor { get; set; } = new(0.3f, 0.8f, 0.3f);
    public Color HandleColor { get; set; } = Color.White;
    public bool ShowHandle { get; set; } = true;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => _value;
        set
        {
            float v = Clamp(value);
            if (v == _value) return;
            _value = v;
            // Raised after the store, so a listener reading Value sees the new number.
            if (GameObject is not null) Raise(OnValueChanged, v);
        }
    }

    /// <summary>Value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue);
    }

    public void SetValueWithoutNotify(float value) => _value = Clamp(value);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        OnValueChanged = OnValueChanged.Copy();
    }

    internal override void PointerDown(Vector2 screenPoint, UiRect screenRect)
    {
        base.PointerDown(screenPoint, screenRect);
        PointerDrag(screenPoint, screenRect);
    }

    internal override void PointerDrag(Vector2 screenPoint, UiRect screenRect)
    {
        if (!IsInteractable || screenRect.Width <= 0) return;
        // With the bar at X 100 and 200 wide, a pointer at 150 gives 0.25; past either edge the
        // setter pins it to that end.
        NormalizedValue = (screenPoint.X - screenRect.X) / screenRect.Width;
    }

    private float Clamp(float v)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are put in order
        // first.
        v = Math.Clamp(v, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        return WholeNumbers ? MathF.Round(v) : v;
    }
}
