/*
 * Pairs the engine's keys and pad buttons with Raylib's codes, for the input reader to poll. Build
 * makes the key pairs once, when the type is initialised, and Index turns the same pairs round
 * into a table by code. The reader walks Keys to ask which are held, and calls Find for codes
 * taken from the press queue, so both routes know the same keys.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib.Input;

/// <summary>The engine's keys and pad buttons in Raylib's codes.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// Must stay above s_byCode: static initialisers run in textual order, and Index loops over
    /// this array, which would still be null.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Keys = Build();

    // Raylib's key codes stay under 512; a flat table finds a key without a dictionary's hashing.
    private static readonly Key?[] s_byCode = Index();

    /// <summary>The engine's key for a Raylib key code, or null for a key the game does not read.</summary>
    public static Key? Find(int code) => (uint)code < (uint)s_byCode.Length ? s_byCode[code] : null;

    /// <summary>
    /// Raylib numbers the two buttons on each shoulder: 1 is the engine's shoulder button, 2 its
    /// trigger.
    /// </summary>
    public static readonly (Engine.Input.GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] PadButtons =
    [
        (Engine.Input.GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (Engine.Input.GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (Engine.Input.GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (Engine.Input.GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (Engine.Input.GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (Engine.Input.GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (Engine.Input.GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (Engine.Input.GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (Engine.Input.GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (Engine.Input.GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (Engine.Input.GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (Engine.Input.GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (Engine.Input.GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (Engine.Input.GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (Engine.Input.GamepadButton.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2),
        (Engine.Input.GamepadButton.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2),
    ];

    private static Key?[] Index()
    {
        // Entries are nullable so that an unmapped code reads as null rather than as the key whose
        // value is zero.
        var table = new Key?[512];
        // A code of 512 or more would throw here and fail the type's initialisation; if two pairs
        // shared a code, the later would win.
        foreach (var (key, code) in Keys) table[(int)code] = key;
        return table;
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Adding i relies on both enums numbering their letters consecutively: i = 25 pairs Z with
        // Z. The digit and function key loops need the same of their runs.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // These have no shared run to count through, so each is paired by name; a key left out is
        // neither polled nor found.
        list.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown), (Key.Delete, KeyboardKey.Delete),
        ]);
        return list.ToArray();
    }
}
