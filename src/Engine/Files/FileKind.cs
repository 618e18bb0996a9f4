namespace Engine.Files;

/// <summary>What a path names; .NET tells files from folders but not a device, a pipe or a socket from a file.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>Only when the link itself is asked about (<see cref="FileKinds.OfEntry"/>), never when it is followed.</summary>
    SymbolicLink,

    /// <summary>Opening one waits for a writer that may never come.</summary>
    NamedPipe,

    /// <summary>Reading one may never end (<c>/dev/zero</c>).</summary>
    Device,

    Socket,
}
