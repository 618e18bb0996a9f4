namespace Engine.Scenes;

/// <summary>Single replaces every loaded scene; additive adds one beside them.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
