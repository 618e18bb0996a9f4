namespace Engine.Platform;

/// <summary>Device facts given by the test that uses them.</summary>
public sealed record FixedDeviceInfo(int SystemMemoryMB, int ScreenWidth, int ScreenHeight) : IDeviceInfo;
