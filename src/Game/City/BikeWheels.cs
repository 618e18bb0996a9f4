using Engine.Core;

namespace Game.City;

/// <summary>A City bike's visual wheels and axles, and the dimensions its wheel colliders are built with.</summary>
public sealed class BikeWheels
{
    public ConnectWheel wheels = new();
    public WheelSetting setting = new();
}

/// <summary>The visual wheels and the axles that carry them.</summary>
public sealed class ConnectWheel
{
    public Transform? wheelFront;
    public Transform? wheelBack;
    public Transform? AxleFront;
    public Transform? AxleBack;
}

/// <summary>Wheel radius and mass, and the suspension travel (also the half-range of the visual axle travel).</summary>
public sealed class WheelSetting
{
    public float Radius = 0.3f;
    public float Weight = 1000f;
    public float Distance = 0.2f;
}
