/*
 * Turns JSON bytes into a ControlBindings and back, leaving the disk to the caller. Parse starts
 * from the defaults of the schemes it is given, lets ReadScheme overwrite the slots the JSON names
 * through ControlBindings.Load, and returns only when the checks have passed, so a refused file
 * never hands out half-read bindings. Format writes the same shape from the current bindings.
 * Keys, buttons, schemes and actions are stored by name, so renaming one in code makes files that
 * hold the old name fail to parse.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Input;

namespace Game.Controls;

/// <summary>
/// The player's controls file: one JSON object with "version" and, per scheme, per action, its "keys" and "buttons"
/// (two each, null for an empty slot). It comes from outside the game, so it is read whole or not at all: a name the
/// game does not know, a key that cannot be bound, a key on two actions of one scheme, or anything malformed refuses
/// the file with one line. A scheme or action it leaves out keeps its defaults, so a file from before an action
/// existed still reads.
/// </summary>
public static class ControlsFile
{
    /// <summary>
    /// Parse accepts this number alone, so raising it refuses the files already written, and their
    /// players get the defaults.
    /// </summary>
    public const int Version = 1;

    /// <summary>The most the file may hold: a real one is a few kilobytes.</summary>
    public const int MaxBytes = 64 * 1024;

    private const string VersionName = "version";
    private const string KeysName = "keys";
    private const string ButtonsName = "buttons";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// With reserved keys left out, "Escape" or "None" in a file fails the lookup just as an
    /// unknown name does. Matching is case-sensitive. Two Key members of equal value would yield
    /// one name twice, and ToDictionary would throw.
    /// </summary>
    private static readonly Dictionary<string, Key> s_keys = Enum.GetValues<Key>()
        .Where(k => !ControlBindings.IsReserved(k)).ToDictionary(k => k.ToString(), StringComparer.Ordinal);

    private static readonly Dictionary<string, GamepadButton> s_buttons = Enum.GetValues<GamepadButton>()
        .ToDictionary(b => b.ToString(), StringComparer.Ordinal);

    /// <summary>The bindings the file holds over the schemes' defaults; a file that cannot be used throws a <see cref="FormatException"/> saying why.</summary>
    public static ControlBindings Parse(ReadOnlySpan<byte> json, IReadOnlyList<ControlScheme> schemes)
    {
        var bindings = new ControlBindings(schemes);
        JsonDocument document;
        try
        {
            // The format nests four deep (file, scheme, action, list), well inside the limit of 8.
            document = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException ex)
        {
            // PlayerControls.ReadFile catches FormatException but not JsonException, so without
            // this conversion malformed JSON would escape it instead of giving the defaults.
            throw new FormatException(ex.Message);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            // The version may stand anywhere in the object, so its absence is known only after the
            // loop. Schemes loaded by then do no harm, as the throw discards the bindings.
            bool versioned = false;
            foreach (var property in Unique(root, "the file"))
            {
                if (property.Name == VersionName)
                {
                    // The kind is tested first because TryGetInt32 throws on anything but a
                    // number. Both "1" in quotes and 1.0 are refused.
                    if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out int v) || v != Version)
                        throw new FormatException($"\"{VersionName}\" is not {Version}");
                    versioned = true;
                    continue;
                }
                var scheme = schemes.FirstOrDefault(s => s.Id == property.Name) ?? throw new FormatException($"no way of riding is named \"{property.Name}\"");
                ReadScheme(property.Value, scheme, bindings);
            }
            if (!versioned) throw new FormatException($"no \"{VersionName}\"");
        }
        return bindings;
    }

    /// <summary>
    /// Writes every action, unchanged ones included, so once a file exists, a later change to the
    /// defaults in code does not reach the actions it lists.
    /// </summary>
    public static byte[] Format(ControlBindings bindings)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber(VersionName, Version);
            foreach (var scheme in bindings.Schemes)
            {
                json.WriteStartObject(scheme.Id);
                for (int a = 0; a < scheme.Actions.Count; a++)
                {
                    json.WriteStartObject(scheme.Actions[a].Id);
                    json.WriteStartArray(KeysName);
                    for (int i = 0; i < ControlScheme.Slots; i++)
                    {
                        var key = bindings.KeyAt(scheme, new(a, false, i));
                        // An empty slot has to be null: the text "None" is not in s_keys and would
                        // be refused on the next read.
                        if (key == Key.None) json.WriteNullValue();
                        else json.WriteStringValue(key.ToString());
                    }
                    json.WriteEndArray();
                    json.WriteStartArray(ButtonsName);
                    for (int i = 0; i < ControlScheme.Slots; i++)
                    {
                        if (bindings.ButtonAt(scheme, new(a, true, i)) is { } button) json.WriteStringValue(button.ToString());
                        else json.WriteNullValue();
                    }
                    json.WriteEndArray();
                    json.WriteEndObject();
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        // Disposing the writer above flushes its pending JSON into the buffer, so the newline can
        // only be added after that block.
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    private static void ReadScheme(JsonElement element, ControlScheme scheme, ControlBindings bindings)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{scheme.Id}\" is not an object");
        foreach (var property in Unique(element, $"\"{scheme.Id}\""))
        {
            int action = scheme.IndexOf(property.Name);
            if (action < 0) throw new FormatException($"\"{scheme.Id}\" has no action named \"{property.Name}\"");
            string where = $"{scheme.Id}.{property.Name}";
            if (property.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{where}\" is not an object");
            bool keys = false, buttons = false;
            foreach (var part in Unique(property.Value, $"\"{where}\""))
            {
                if (part.Name == KeysName)
                {
                    // Both slots are overwritten, nulls included: ["W", null] puts W in the first
                    // and empties the second, even where the default had a key there.
                    var names = Slots(part.Value, $"{where}.{KeysName}");
                    for (int i = 0; i < ControlScheme.Slots; i++)
                        bindings.Load(scheme, new(action, false, i), names[i] is { } n ? Lookup(s_keys, n, "a key that can be bound", where) : Key.None);
                    keys = true;
                }
                else if (part.Name == ButtonsName)
                {
                    var names = Slots(part.Value, $"{where}.{ButtonsName}");
                    for (int i = 0; i < ControlScheme.Slots; i++)
                        bindings.Load(scheme, new(action, true, i), names[i] is { } n ? Lookup(s_buttons, n, "a pad button", where) : null);
                    buttons = true;
                }
                else throw new FormatException($"\"{where}\" has an unknown entry \"{part.Name}\"");
            }
            // An action that is listed must give both lists, or it would mix the file's keys with
            // default buttons. To keep its defaults it is left out entirely.
            if (!keys || !buttons) throw new FormatException($"\"{where}\" needs both \"{KeysName}\" and \"{ButtonsName}\"");
        }
        // Runs after all actions are loaded, since Load does not swap and two exchanged keys would
        // clash halfway through. Defaults of omitted actions count too: a cityBike entry giving C
        // to bikeThrottle without listing bikeNextView, whose default is C, is refused. One key in
        // both slots of an action also clashes, and the message then names that action twice.
        if (bindings.FirstClash(scheme) is var (first, second))
            throw new FormatException($"\"{scheme.Actions[first.Action].Id}\" and \"{scheme.Actions[second.Action].Id}\" of \"{scheme.Id}\" share a key or button");
    }

    /// <summary>An array of exactly <see cref="ControlScheme.Slots"/> names or nulls.</summary>
    private static string?[] Slots(JsonElement element, string where)
    {
        // The kind comes first because GetArrayLength throws on a non-array; the exact length
        // keeps the index below within the array.
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != ControlScheme.Slots)
            throw new FormatException($"\"{where}\" is not a list of {ControlScheme.Slots} names or nulls");
        var names = new string?[ControlScheme.Slots];
        int i = 0;
        foreach (var item in element.EnumerateArray())
        {
            names[i++] = item.ValueKind switch
            {
                JsonValueKind.Null => null,
                JsonValueKind.String => item.GetString(),
                _ => throw new FormatException($"\"{where}\" holds something other than a name or null"),
            };
        }
        return names;
    }

    private static T Lookup<T>(Dictionary<string, T> table, string name, string what, string where) =>
        table.TryGetValue(name, out var value) ? value : throw new FormatException($"\"{name}\" in \"{where}\" is not {what}");

    /// <summary>
    /// EnumerateObject yields repeated names, and without this check the later one would silently
    /// win. The element must already be known to be an object. Being lazy, it throws only on
    /// reaching the repeat, when the first may already be loaded.
    /// </summary>
    private static IEnumerable<JsonProperty> Unique(JsonElement element, string where)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (!seen.Add(property.Name)) throw new FormatException($"\"{property.Name}\" appears twice in {where}");
            yield return property;
        }
    }
}
