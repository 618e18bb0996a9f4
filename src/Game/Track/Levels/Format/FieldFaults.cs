namespace Game.Track.Levels.Format;

/// <summary>
/// The checks every level validator makes of a field: each adds one fault naming the field and says whether it held,
/// so a caller can skip what depends on a bad value.
/// </summary>
internal static class FieldFaults
{
    /// <summary>Adds a fault naming <paramref name="field"/> unless <paramref name="value"/> lies in <paramref name="limit"/>.</summary>
    public static bool InRange(List<string> faults, string field, float value, Limit limit)
    {
        if (limit.Holds(value)) return true;
        faults.Add($"{field}: must be {limit} (it is {Limit.Format(value)})");
        return false;
    }

    public static bool InRange(List<string> faults, string field, int value, Limit limit)
    {
        if (limit.Holds(value)) return true;
        faults.Add($"{field}: must be {limit} (it is {value})");
        return false;
    }

    /// <summary>Adds a fault unless a list holds at most <paramref name="cap"/> entries; past it, its entries go unchecked.</summary>
    public static bool WithinCap(List<string> faults, string field, int count, int cap)
    {
        if (count <= cap) return true;
        faults.Add($"{field}: at most {cap} entries (it has {count})");
        return false;
    }
}
