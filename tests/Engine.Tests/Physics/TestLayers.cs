namespace Engine.Tests.Physics;

/// <summary>Layers the physics tests give meanings to, above the engine's own: a bike's frame and rider, ground, walls, and one nothing is on.</summary>
internal static class TestLayers
{
    public const int Frame = 8;
    public const int Rider = 9;
    public const int Ground = 10;
    public const int Wall = 12;
    public const int Empty = 13;
}
