namespace Engine.Platform;

/// <summary>Whether the internet looks reachable, asked before offering something that needs it.</summary>
public interface IReachability
{
    bool IsInternetReachable { get; }
}
