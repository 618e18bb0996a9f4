using System.Globalization;

namespace Engine.Platform;

/// <summary>
/// The desktop's analytics: events are appended to a local file beside the profile, and nothing leaves the machine.
/// Its dependency check answers on a worker thread, as a real service's would: available when the file can be
/// appended to.
/// </summary>
public sealed class LocalFileAnalytics(string directory, IWallClock clock) : IAnalyticsService
{
    public const string FileName = "analytics.log";

    private readonly string _path = Path.Combine(directory, FileName);
    private volatile bool _available;

    public void CheckDependencies(Action<AnalyticsStatus> done) => ThreadPool.QueueUserWorkItem(_ =>
    {
        _available = TryAppend("analytics started");
        done(_available ? AnalyticsStatus.Available : AnalyticsStatus.UnavailableOther);
    });

    public void LogEvent(string name)
    {
        if (_available) TryAppend(name);
    }

    private bool TryAppend(string line)
    {
        try
        {
            File.AppendAllText(_path, clock.UtcNow.ToString("o", CultureInfo.InvariantCulture) + " " + line + Environment.NewLine);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
