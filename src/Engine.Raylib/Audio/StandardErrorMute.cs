using System.Runtime.InteropServices;

namespace Engine.Raylib.Audio;

/// <summary>
/// Points the process's native standard error at /dev/null while it is held. The sound libraries under Raylib print
/// dozens of lines there when a machine has no sound card; the game says so itself in one line instead.
/// </summary>
internal readonly partial struct StandardErrorMute : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int _saved;

    private StandardErrorMute(int saved) => _saved = saved;

    /// <summary>Mutes native standard error; where that cannot be done (not Linux, no /dev/null) nothing changes.</summary>
    public static StandardErrorMute Begin()
    {
        if (!OperatingSystem.IsLinux()) return new StandardErrorMute(-1);
        try
        {
            int saved = Dup(StandardError);
            if (saved < 0) return new StandardErrorMute(-1);
            int sink = Open("/dev/null", WriteOnly);
            if (sink < 0 || Dup2(sink, StandardError) < 0)
            {
                if (sink >= 0) Close(sink);
                Close(saved);
                return new StandardErrorMute(-1);
            }
            Close(sink);
            return new StandardErrorMute(saved);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return new StandardErrorMute(-1);
        }
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        Dup2(_saved, StandardError);
        Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
