namespace Game.City.Levels.Format;

/// <summary>A rectangle of the ground plane, [MinX, MaxX] × [MinZ, MaxZ], that the points of a level must lie in.</summary>
internal readonly record struct CityArea(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public CityArea Grown(float by) => new(MinX - by, MinZ - by, MaxX + by, MaxZ + by);

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>Adds a fault naming <paramref name="field"/> unless (x, z) lies inside.</summary>
    public bool Holds(float x, float z, List<string> faults, string field)
    {
        if (Contains(x, z)) return true;
        faults.Add($"{field}: ({CityLevelValidator.F(x)}, {CityLevelValidator.F(z)}) lies outside the district " +
            $"({CityLevelValidator.F(MinX)}..{CityLevelValidator.F(MaxX)}, {CityLevelValidator.F(MinZ)}..{CityLevelValidator.F(MaxZ)})");
        return false;
    }
}
