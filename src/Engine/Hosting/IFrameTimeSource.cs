namespace Engine.Hosting;

/// <summary>Hands each frame its real time in place of the host's: a recorded ride played back at its recorded frames.</summary>
public interface IFrameTimeSource
{
    /// <summary>The real microseconds this frame advances, given the <paramref name="hostMicros"/> the host measured.</summary>
    long NextFrameMicros(long hostMicros);
}
