namespace Game.Shell.Records;

/// <summary>The medal a ride's time earns against its level's three times; higher is better.</summary>
public enum Medal
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
}
