namespace Engine.Platform;

/// <summary>Whether the analytics service can run, as its dependency check answers.</summary>
public enum AnalyticsStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>The analytics service: an asynchronous check that its dependencies are there, and events.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks the dependencies; <paramref name="done"/> may be called on another thread.</summary>
    void CheckDependencies(Action<AnalyticsStatus> done);

    void LogEvent(string name);
}
