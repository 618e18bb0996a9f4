using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Hosting;
using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed partial class RaylibWindowHost
{
    private readonly List<(double Seconds, string Path)> _scheduled = new();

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

    /// <summary>
    /// Saves what is on the back buffer now; call after drawing and before the frame is shown. Throws the
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> of a file that cannot be written.
    /// </summary>
    public void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Rlgl.DrawRenderBatchActive();
        var png = ScreenAsPng();
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Written aside and moved into place, so that a full disk leaves no half picture (nor spoils an older one).
        var partial = full + ".part";
        try
        {
            File.WriteAllBytes(partial, png);
            File.Move(partial, full, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            File.Delete(partial);
            throw;
        }
        ScreenshotSaved?.Invoke(full);
    }

    /// <summary>
    /// Raylib's own F12 would write <c>screenshot000.png</c> into the folder the game was started from, whatever
    /// F12 is for here: every file raylib would write is refused, and the game writes its files itself.
    /// </summary>
    private static unsafe void RefuseRaylibFileWrites() => RL.SetSaveFileDataCallback(&RefuseFileWrite);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe CBool RefuseFileWrite(sbyte* fileName, void* data, int size) => false;

    // TakeScreenshot would drop the directory, and ExportImage gives no reason when it fails: encode here, write with .NET.
    private static unsafe byte[] ScreenAsPng()
    {
        var image = RL.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8) data = RL.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data is null || size <= 0) throw new IOException("the window's picture could not be encoded as PNG");
            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                RL.MemFree(data);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>F12 (read from the game's input, so that a script can press it too) and the shots the command line asked for.</summary>
    private void TakeDueScreenshots(Runtime runtime)
    {
        if (runtime.Input.GetKeyDown(Key.F12))
            TrySave(runtime, Path.Combine(PicturesDirectory(), $"RampRider-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
        double gameSeconds = runtime.Clock.Now;
        while (_scheduled.Count > 0 && _scheduled[0].Seconds <= gameSeconds + 1e-9)
        {
            var path = _scheduled[0].Path;
            _scheduled.RemoveAt(0);
            TrySave(runtime, path);
        }
    }

    // A screenshot only watches the game: one that cannot be saved is one log line, and play goes on.
    private void TrySave(Runtime runtime, string path)
    {
        try
        {
            SaveScreenshot(path);
            runtime.Log.Log($"Screenshot saved to {Path.GetFullPath(path)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            runtime.Log.LogError($"Screenshot {path} could not be saved: {ex.Message}");
        }
    }
}
