namespace Engine.Platform;

/// <summary>The frame-rate cap and render resolution that the loading scene sets for the device.</summary>
public interface IDisplaySettings
{
    /// <summary>Frames a second to aim for; zero or less means no cap.</summary>
    int TargetFrameRate { get; set; }

    int Width { get; }

    int Height { get; }

    bool Fullscreen { get; }

    void SetResolution(int width, int height, bool fullscreen);
}
