using Engine.Timing;

namespace Engine.Input;

/// <summary>
/// Plays an input script as a device: at each event's time it starts or stops holding a key or a named on-screen
/// control, and writes what it holds into every frame's sample like a keyboard or a finger would. Times are the run's
/// unscaled game time, as a finger keeps real time: a paused game (time scale 0) can still be resumed by the script.
/// </summary>
public sealed class InputScriptPlayer : IInputSource
{
    private readonly IReadOnlyList<InputScriptEvent> _events;
    private readonly GameClock _clock;
    private readonly List<Key> _keys = new();
    private readonly List<string> _controls = new();
    private readonly List<string> _changedThisFrame = new();
    private readonly List<string> _tapsToRelease = new();
    private int _next;

    public InputScriptPlayer(IReadOnlyList<InputScriptEvent> events, GameClock clock)
    {
        _events = events;
        _clock = clock;
        foreach (var e in events)
            if (e.IsKey && !TryParseKey(e.KeyName!, out _))
                throw new FormatException($"Input script line {e.Line}: unknown key '{e.KeyName}'.");
    }

    public bool IsFinished => _next >= _events.Count && _tapsToRelease.Count == 0;

    /// <summary>Accepts keys the engine knows and names of any spelling for controls, which only the game can check; for <see cref="InputScript.Parse"/>.</summary>
    public static bool IsKnownName(string name) =>
        !name.StartsWith(InputScript.KeyPrefix, StringComparison.Ordinal) || TryParseKey(name[InputScript.KeyPrefix.Length..], out _);

    /// <summary>"Up", "space", "LeftShift", and digits "0".."9" for the number row.</summary>
    public static bool TryParseKey(string name, out Key key)
    {
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            key = Key.Alpha0 + (name[0] - '0');
            return true;
        }
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }

    public void Sample(InputSample sample)
    {
        _changedThisFrame.Clear();
        foreach (var name in _tapsToRelease) Apply(name, hold: false);
        _tapsToRelease.Clear();
        while (_next < _events.Count && _events[_next].Time <= _clock.UnscaledNow + 1e-9)
        {
            var e = _events[_next];
            // A second change to one name in the same frame would cancel the first unseen: leave it for the next frame.
            if (_changedThisFrame.Contains(e.Name)) break;
            Apply(e.Name, hold: e.Action != InputScriptAction.Release);
            if (e.Action == InputScriptAction.Tap) _tapsToRelease.Add(e.Name);
            _next++;
        }
        foreach (var k in _keys) sample.SetKey(k);
        foreach (var c in _controls) sample.HoldControl(c);
    }

    private void Apply(string name, bool hold)
    {
        _changedThisFrame.Add(name);
        if (name.StartsWith(InputScript.KeyPrefix, StringComparison.Ordinal))
        {
            TryParseKey(name[InputScript.KeyPrefix.Length..], out var key);
            if (hold && !_keys.Contains(key)) _keys.Add(key);
            if (!hold) _keys.Remove(key);
        }
        else
        {
            if (hold && !_controls.Contains(name)) _controls.Add(name);
            if (!hold) _controls.Remove(name);
        }
    }
}
