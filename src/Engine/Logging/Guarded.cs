namespace Engine.Logging;

/// <summary>
/// A guarded block: a failure inside it is logged as "Exception:" and the failure's text,
/// the rest of the block is skipped and the caller goes on after it.
/// </summary>
public static class Guarded
{
    public const string Prefix = "Exception:";

    /// <summary>Runs the block; returns false when it failed (and was logged).</summary>
    public static bool Run(GameLog log, Action block)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(block);
        try
        {
            block();
            return true;
        }
        catch (Exception ex)
        {
            log.Log(Prefix + ex.Message);
            return false;
        }
    }

    /// <summary>Same as <see cref="Run(GameLog, Action)"/>, passing state so that a static lambda allocates nothing.</summary>
    public static bool Run<TState>(GameLog log, TState state, Action<TState> block)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(block);
        try
        {
            block(state);
            return true;
        }
        catch (Exception ex)
        {
            log.Log(Prefix + ex.Message);
            return false;
        }
    }
}
