namespace Engine.Profile;

/// <summary>What a path names, seen without following a link at its end.</summary>
internal enum PathKind
{
    Missing,
    RegularFile,
    Directory,
    SymbolicLink,
    NamedPipe,
    Device,
    Socket,
}
