namespace Engine.Platform;

/// <summary>Reachability that a test sets.</summary>
public sealed class FixedReachability(bool reachable) : IReachability
{
    public bool IsInternetReachable { get; set; } = reachable;
}
