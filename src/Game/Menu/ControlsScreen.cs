using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Controls;
using Game.Shell;

namespace Game.Menu;

/// <summary>
/// The controls screen: a tab per way of riding, its actions with two keys and two pad buttons each. Pressing a slot
/// waits for a key (or pad button) and gives it to the action; the action that had it takes the slot's old one in
/// exchange, and the line under the table says so. Esc, a click or <see cref="WaitSeconds"/> without a press cancel;
/// Delete clears the slot. The menu's focus rests while it waits, so the press that binds moves nothing. Needs the
/// widgets <see cref="MenuPanels"/> builds.
/// </summary>
public sealed class ControlsScreen : Component
{
    public const float WaitSeconds = 5f;

    /// <summary>The table's rows: the first one's top inside the table, and each one's height.</summary>
    public const float TableTop = 44f;
    public const float RowHeight = 32f;

    private static readonly Key[] s_keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] s_buttons = Enum.GetValues<GamepadButton>();

    public Button[] tabs = [];

    /// <summary>The table, as tall as the showing scheme's rows.</summary>
    public RectTransform? table;
    public GameObject[] rows = [];
    public Text[] rowLabels = [];

    /// <summary>Row by row, <see cref="BindingSlot.Columns"/> a row.</summary>
    public Button[] slots = [];
    public Text? notice;

    /// <summary>Greyed while every scheme is at its defaults.</summary>
    public Button? reset;
    public Text? fixedKeys;
    public GameObject? waiting;
    public Text? waitingText;

    private int _scheme;
    private BindingSlot? _capturing;
    private long _capturedFrom;
    private long _resumeFocusAfter = -1;
    private float _waited;
    private readonly List<BindingSlot> _marked = new();
    private MenuFocus? _focus;

    public ControlScheme Scheme => ControlSchemes.All[_scheme];

    /// <summary>The slot waiting for a key or pad button, if one is.</summary>
    public BindingSlot? Capturing => _capturing;

    private ControlBindings Bindings => PlayerControls.Of(Runtime).Bindings;

    /// <summary>The menu canvas's focus, which rests while a slot waits.</summary>
    private MenuFocus? Focus => _focus ??= GetComponentInParent<MenuFocus>();

    protected override void OnEnable()
    {
        EndCapture();
        Say("");
        Refresh();
    }

    public void ShowScheme(int index)
    {
        _scheme = Math.Clamp(index, 0, ControlSchemes.All.Count - 1);
        _marked.Clear();
        Say("");
        Refresh();
    }

    /// <summary>A slot's button: waits for the key or pad button to put there.</summary>
    public void Choose(int row, int column)
    {
        if (row >= Scheme.Actions.Count || _capturing is not null) return;
        _capturing = BindingSlot.At(row, column);
        _capturedFrom = Time.FrameCount;
        _waited = 0f;
        var action = Scheme.Actions[row].Label.ToUpperInvariant();
        if (waitingText is not null)
            waitingText.Content = _capturing.Value.Pad ? $"Press a pad button for {action}" : $"Press a key for {action}";
        waiting?.SetActive(true);
        if (Focus is { } focus) focus.Enabled = false;
    }

    /// <summary>The waiting layer's click, and Esc: nothing changes.</summary>
    public void CancelCapture()
    {
        if (_capturing is null) return;
        EndCapture();
        Say("");
    }

    public void ResetToDefaults()
    {
        Bindings.Reset();
        _marked.Clear();
        Say("Every control is back to its default.");
        Refresh();
    }

    protected override void Update()
    {
        if (_capturing is not { } slot)
        {
            // A frame after the capture ended, so the press that ended it is not also a press of the focused button.
            if (Focus is { Enabled: false } focus && Time.FrameCount > _resumeFocusAfter) focus.Enabled = true;
            return;
        }
        // The press that opened the wait is not the answer.
        if (Time.FrameCount == _capturedFrom) return;
        _waited += Time.UnscaledDeltaTime;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape) || _waited >= WaitSeconds) CancelCapture();
        else if (input.GetKeyDown(Key.Delete)) Clear(slot);
        else if (!slot.Pad && FirstKeyDown(input) is { } key) Put(slot, Bindings.Set(Scheme, slot, key), BindingNames.Of(key));
        else if (slot.Pad && FirstButtonDown(input) is { } button) Put(slot, Bindings.Set(Scheme, slot, button), BindingNames.Of(button));
    }

    private static Key? FirstKeyDown(InputState input)
    {
        foreach (var key in s_keys)
            if (!ControlBindings.IsReserved(key) && input.GetKeyDown(key)) return key;
        return null;
    }

    private static GamepadButton? FirstButtonDown(InputState input)
    {
        foreach (var button in s_buttons)
            if (input.GetGamepadButtonDown(button)) return button;
        return null;
    }

    private void Put(BindingSlot slot, BindingSlot? other, string name)
    {
        EndCapture();
        _marked.Clear();
        var label = Scheme.Actions[slot.Action].Label;
        if (other is { } o)
        {
            _marked.AddRange([slot, o]);
            var otherLabel = Scheme.Actions[o.Action].Label;
            var gave = SlotText(o);
            Say(gave is null
                ? $"{name} moved from {otherLabel} to {label}."
                : $"{name} was on {otherLabel}: swapped, {otherLabel} now has {gave}.", UiKit.Accent);
        }
        else Say($"{label}: {name}.");
        Refresh();
    }

    private void Clear(BindingSlot slot)
    {
        EndCapture();
        _marked.Clear();
        Bindings.Clear(Scheme, slot);
        Say($"{Scheme.Actions[slot.Action].Label}: {(slot.Pad ? "pad button" : "key")} {slot.Index + 1} cleared.");
        Refresh();
    }

    private void EndCapture()
    {
        _capturing = null;
        _resumeFocusAfter = Time.FrameCount;
        waiting?.SetActive(false);
    }

    private void Say(string text, Color? color = null)
    {
        if (notice is null) return;
        notice.Content = text;
        notice.Color = color ?? UiKit.Muted;
    }

    /// <summary>The slot's key or pad button as the table shows it, or null when it is empty.</summary>
    private string? SlotText(BindingSlot slot) =>
        slot.Pad
            ? Bindings.ButtonAt(Scheme, slot) is { } b ? BindingNames.Of(b) : null
            : Bindings.KeyAt(Scheme, slot) is var k and not Key.None ? BindingNames.Of(k) : null;

    private void Refresh()
    {
        var scheme = Scheme;
        for (int t = 0; t < tabs.Length; t++)
            if (tabs[t].GetComponent<Image>() is { } face) face.Color = t == _scheme ? UiKit.Accent : UiKit.ButtonFace;
        for (int row = 0; row < rows.Length; row++)
        {
            bool shown = row < scheme.Actions.Count;
            rows[row].SetActive(shown);
            if (!shown) continue;
            rowLabels[row].Content = scheme.Actions[row].Label;
            for (int column = 0; column < BindingSlot.Columns; column++)
            {
                var slot = BindingSlot.At(row, column);
                var button = slots[row * BindingSlot.Columns + column];
                var text = SlotText(slot);
                if (UiKit.CaptionOf(button) is { } caption)
                {
                    caption.Content = text ?? "\u2014";
                    caption.Color = text is null ? UiKit.Muted : UiKit.TextColor;
                }
                if (button.GetComponent<Image>() is { } face) face.Color = _marked.Contains(slot) ? UiKit.AccentDark : UiKit.ButtonFace;
            }
        }
        if (reset is not null) reset.Interactable = !Bindings.Schemes.All(Bindings.IsDefault);
        if (table is not null) table.SizeDelta = new(table.SizeDelta.X, TableTop + scheme.Actions.Count * RowHeight + 12f);
        if (fixedKeys is not null) fixedKeys.Content = scheme.FixedKeys + "  F11 fullscreen, F12 screenshot.";
    }
}
