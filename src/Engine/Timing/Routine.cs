using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>A running routine: a chain of enumerators that wait for frames, game seconds, real seconds or other routines.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Component Owner = null!;
    internal long ResumeFrame;
    internal long ResumeGameMicros = long.MinValue;
    internal long ResumeUnscaledMicros = long.MinValue;
    internal Routine? AwaitedRoutine;

    public bool IsDone { get; internal set; }
}
