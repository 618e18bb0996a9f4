namespace Engine.Core;

/// <summary>The fixed table of named object layers (0..31) that physics masks and the collision matrix refer to.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int Motorcycle = 8;
    public const int Ragdoll = 9;
    public const int Ground = 10;
    public const int Trigger = 11;
    public const int Obstacle = 12;
    public const int Player = 13;

    private static readonly string?[] s_names = BuildNames();

    private static string?[] BuildNames()
    {
        var names = new string?[32];
        names[Default] = "Default";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[UI] = "UI";
        names[Motorcycle] = "Motorcycle";
        names[Ragdoll] = "Ragdoll";
        names[Ground] = "Ground";
        names[Trigger] = "Trigger";
        names[Obstacle] = "Obstacle";
        names[Player] = "Player";
        return names;
    }

    /// <summary>The layer index of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(s_names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? s_names[layer] ?? "" : "";

    /// <summary>A bit mask of the named layers; unknown names are an error, not an empty mask.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"No layer named '{name}'.", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }

    public const int Everything = ~0;
}
