using Engine.Logging;

namespace Engine.Profile;

/// <summary>Records the profile's writes in the trace, as kind "profile" with the entry as name and its value.</summary>
public static class ProfileTrace
{
    public static void RecordWrites(this ProfileStore store, TraceWriter trace)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(trace);
        if (!trace.IsEnabled) return;
        store.Written += (key, value) => trace.Write("profile", key, ("value", value));
    }
}
