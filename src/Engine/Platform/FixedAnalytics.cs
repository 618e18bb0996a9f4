namespace Engine.Platform;

/// <summary>Analytics that answers its check at once with a set status and keeps the events in memory, for tests.</summary>
public sealed class FixedAnalytics(AnalyticsStatus status) : IAnalyticsService
{
    private readonly List<string> _events = new();

    public IReadOnlyList<string> Events => _events;

    public void CheckDependencies(Action<AnalyticsStatus> done) => done(status);

    public void LogEvent(string name) => _events.Add(name);
}
