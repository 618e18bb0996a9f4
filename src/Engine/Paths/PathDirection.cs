namespace Engine.Paths;

/// <summary>Which way a <see cref="PathFollower"/> travels: from the first control point to the last, or back.</summary>
public enum PathDirection
{
    Forward,
    Backward,
}
