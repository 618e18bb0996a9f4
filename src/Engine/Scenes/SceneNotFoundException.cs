namespace Engine.Scenes;

/// <summary>A scene asked for by a name or index that the build list does not have.</summary>
public sealed class SceneNotFoundException(string message) : Exception(message);
