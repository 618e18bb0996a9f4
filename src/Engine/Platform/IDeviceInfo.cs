namespace Engine.Platform;

/// <summary>What the game asks about the machine: memory for the quality preset, and the screen.</summary>
public interface IDeviceInfo
{
    /// <summary>Total system memory in megabytes; 0 when unknown.</summary>
    int SystemMemoryMB { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }
}
