using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed partial class RaylibWindowHost
{
    private readonly List<(double Seconds, string Path)> _scheduled = new();
    private bool _screenshotRequested;

    /// <summary>Raised with the full path of every screenshot saved.</summary>
    public event Action<string>? ScreenshotSaved;

    /// <summary>Saves a PNG of the window at the first frame whose game time has reached <paramref name="gameTimeSeconds"/>.</summary>
    public void ScheduleScreenshot(double gameTimeSeconds, string path)
    {
        _scheduled.Add((gameTimeSeconds, path));
        _scheduled.Sort((a, b) => a.Seconds.CompareTo(b.Seconds));
    }

    /// <summary>Where F12 saves: $XDG_PICTURES_DIR, or ~/Pictures.</summary>
    public static string PicturesDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrEmpty(xdg)) return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }

    /// <summary>Saves what is on the back buffer now; call after drawing and before the frame is shown.</summary>
    public void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Rlgl.DrawRenderBatchActive();
        // TakeScreenshot would drop the directory: read the screen and export it ourselves.
        var image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, full)) throw new IOException($"Could not write the screenshot '{full}'.");
        }
        finally
        {
            RL.UnloadImage(image);
        }
        ScreenshotSaved?.Invoke(full);
    }

    private void TakeDueScreenshots(double gameSeconds)
    {
        if (_screenshotRequested)
        {
            _screenshotRequested = false;
            SaveScreenshot(Path.Combine(PicturesDirectory(), $"RampRider-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
        }
        while (_scheduled.Count > 0 && _scheduled[0].Seconds <= gameSeconds + 1e-9)
        {
            var path = _scheduled[0].Path;
            _scheduled.RemoveAt(0);
            SaveScreenshot(path);
        }
    }
}
