using System.Text;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// A one-line text box: a click (or its control name) focuses it, then letters, digits and space type into it and
/// Backspace removes the last character; Tab moves the focus to the next field. Needs a <see cref="Button"/> on its
/// object for the click and a <see cref="Text"/> in <see cref="display"/> to show the content. <see cref="OnValueChanged"/>
/// runs after every change of the text.
/// </summary>
public sealed class InputField : Component
{
    private readonly StringBuilder _text = new();

    public Text? display;
    public string placeholder = "";
    public int characterLimit = 16;
    public bool digitsOnly;

    /// <summary>The field that Tab moves to.</summary>
    public InputField? next;

    public UiEvent OnValueChanged { get; } = new();

    public string Text
    {
        get => _text.ToString();
        set
        {
            _text.Clear().Append(value);
            Refresh();
            OnValueChanged.Invoke();
        }
    }

    public bool IsFocused { get; private set; }

    private long _focusedFrame = -1;

    public void Focus()
    {
        foreach (var other in Runtime.FindObjectsOfType<InputField>())
            if (!ReferenceEquals(other, this)) other.SetFocus(false);
        SetFocus(true);
        _focusedFrame = Time.FrameCount;
    }

    protected override void Awake()
    {
        GetComponent<Button>()?.OnClick.Add(Focus);
        Refresh();
    }

    protected override void OnDisable() => SetFocus(false);

    protected override void Update()
    {
        // The key that moved the focus here this frame is not typed again (Tab would bounce straight back).
        if (!IsFocused || _focusedFrame == Time.FrameCount) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Tab) && next is not null)
        {
            next.Focus();
            return;
        }
        bool changed = false;
        if (input.GetKeyDown(Key.Backspace) && _text.Length > 0)
        {
            _text.Length--;
            changed = true;
        }
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        for (var key = Key.A; key <= Key.Space; key++)
        {
            if (!input.GetKeyDown(key) || _text.Length >= characterLimit) continue;
            char? c = CharOf(key, shift);
            if (c is null) continue;
            _text.Append(c.Value);
            changed = true;
        }
        if (!changed) return;
        Refresh();
        OnValueChanged.Invoke();
    }

    private char? CharOf(Key key, bool shift)
    {
        if (key >= Key.Alpha0 && key <= Key.Alpha9) return (char)('0' + (key - Key.Alpha0));
        if (digitsOnly) return null;
        if (key >= Key.A && key <= Key.Z)
        {
            char c = (char)('a' + (key - Key.A));
            // A name starts with a capital without the player holding shift.
            return shift || _text.Length == 0 || _text[^1] == ' ' ? char.ToUpperInvariant(c) : c;
        }
        return key == Key.Space && _text.Length > 0 ? ' ' : null;
    }

    private void SetFocus(bool value)
    {
        if (IsFocused == value) return;
        IsFocused = value;
        Refresh();
    }

    private void Refresh()
    {
        if (display is null) return;
        bool empty = _text.Length == 0;
        display.Content = empty && !IsFocused ? placeholder : _text + (IsFocused ? "|" : "");
        display.Color = empty && !IsFocused ? new Color(0.62f, 0.66f, 0.72f) : Color.White;
    }
}
