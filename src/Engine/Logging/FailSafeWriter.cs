using System.Text;

namespace Engine.Logging;

/// <summary>
/// A text writer that never throws: the first failure of the writer under it (a closed standard error, a full disk)
/// is raised once as <see cref="Failed"/>, and everything written after it is dropped.
/// </summary>
public sealed class FailSafeWriter : TextWriter
{
    private readonly TextWriter _inner;

    public FailSafeWriter(TextWriter inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        _inner = inner;
    }

    /// <summary>Raised once, with the failure, when the writer under this one first fails.</summary>
    public event Action<Exception>? Failed;

    /// <summary>The first failure, or null while every write has gone through.</summary>
    public Exception? Failure { get; private set; }

    public override Encoding Encoding => _inner.Encoding;

    public override void Write(char value) => Run(value, static (w, v) => w.Write(v));

    public override void Write(string? value) => Run(value, static (w, v) => w.Write(v));

    public override void Write(char[] buffer, int index, int count) =>
        Run((buffer, index, count), static (w, s) => w.Write(s.buffer, s.index, s.count));

    public override void WriteLine() => Run(0, static (w, _) => w.WriteLine());

    // One call below, so that a line is not split between two writes.
    public override void WriteLine(string? value) => Run(value, static (w, v) => w.WriteLine(v));

    public override void Flush() => Run(0, static (w, _) => w.Flush());

    protected override void Dispose(bool disposing)
    {
        if (disposing) Run(0, static (w, _) => w.Dispose());
        base.Dispose(disposing);
    }

    private void Run<TState>(TState state, Action<TextWriter, TState> write)
    {
        if (Failure is not null) return;
        try
        {
            write(_inner, state);
        }
        catch (Exception ex) when (IsStreamFailure(ex))
        {
            Failure = ex;
            Failed?.Invoke(ex);
        }
    }

    /// <summary>What a stream throws when the file, pipe or terminal under it cannot take more.</summary>
    internal static bool IsStreamFailure(Exception ex) =>
        ex is IOException or ObjectDisposedException or NotSupportedException or UnauthorizedAccessException;
}
