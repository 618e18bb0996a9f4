using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.City.Levels.Format;
using Game.Content;

namespace Game.City.Levels.Environments;

public static partial class CityEnvironment
{
    /// <summary>Side of a building lot; each building stands on its lot with a lane round it.</summary>
    public const float Lot = 12f;
    private const float Footprint = 11f;
    private const int WindowsAcross = 4;

    /// <summary>How far under a stunt's flight and under the fly-over a roof must stay.</summary>
    private const float FlightClearance = 5f;
    private const float IntroClearance = 9f;

    private static readonly Mesh s_tank = Mesh.Cylinder(0.5f, 1f, 12);

    /// <summary>
    /// Fills the district with buildings, lot by lot, wherever no street, pavement, plaza, ramp or the finish lies:
    /// heights drawn from the level's floors, held under every flight and the fly-over (a lot that leaves less than a
    /// floor stays an open yard), on the camera's blocking layer; roofs with plant, tanks and a few spinning signs.
    /// A skyline of towers stands round the district in the haze.
    /// </summary>
    private static void BuildBuildings(GameObject root, CityLevelData city, CityPalette palette, Random random,
        List<(Vector3 From, Vector3 To)> flights, List<Vector3> intro)
    {
        var blocks = root.CreateChild("Blocks");
        int lo = city.Floors[0], hi = city.Floors[1];
        for (float x = city.Extent[0]; x + Lot <= city.Extent[2] + 0.01f; x += Lot)
            for (float z = city.Extent[1]; z + Lot <= city.Extent[3] + 0.01f; z += Lot)
            {
                var min = new Vector2(x, z) + new Vector2((Lot - Footprint) * 0.5f);
                var max = min + new Vector2(Footprint);
                if (!CityLayout.FreeForBuilding(city, min, max)) continue;
                float top = Ceiling(min, max, flights, intro);
                int floors = lo + (int)(MathF.Pow((float)random.NextDouble(), 1.6f) * (hi - lo + 1));
                floors = Math.Min(Math.Min(floors, hi), (int)(top / CityPalette.FloorHeight));
                int colour = random.Next(palette.Walls.Length);
                if (floors >= 1) Building(blocks, palette, (min + max) * 0.5f, floors, colour, random);
            }
        Skyline(root, city, palette, random);
    }

    /// <summary>How tall a building on the lot may stand: under every flight and the fly-over that pass over it.</summary>
    private static float Ceiling(Vector2 min, Vector2 max, List<(Vector3 From, Vector3 To)> flights, List<Vector3> intro)
    {
        float top = float.MaxValue;
        var grownMin = min - new Vector2(6f);
        var grownMax = max + new Vector2(6f);
        foreach (var (from, to) in flights)
        {
            int samples = Math.Max(2, (int)(Vector3.Distance(from, to) / 1.5f));
            for (int i = 0; i <= samples; i++)
            {
                var p = Vector3.Lerp(from, to, i / (float)samples);
                if (Over(p, grownMin, grownMax)) top = MathF.Min(top, p.Y - FlightClearance);
            }
        }
        foreach (var p in intro)
            if (Over(p, grownMin, grownMax)) top = MathF.Min(top, p.Y - IntroClearance);
        return top;
    }

    private static bool Over(Vector3 p, Vector2 min, Vector2 max) => p.X >= min.X && p.X <= max.X && p.Z >= min.Y && p.Z <= max.Y;

    private static void Building(GameObject parent, CityPalette palette, Vector2 centre, int floors, int colour, Random random)
    {
        float height = floors * CityPalette.FloorHeight;
        var body = Piece(parent, "Building", Mesh.Cube, palette.Facade(colour, floors, WindowsAcross), Ground(centre, height * 0.5f), Quaternion.Identity,
            new Vector3(Footprint, height, Footprint), solid: true, layer: GameLayers.Blocking);
        body.Tag = "Untagged";
        // A block hides the blocks and the skyline towers behind it from a rider in the street.
        body.GetComponent<MeshRenderer>()!.Occluder = true;
        Piece(parent, "Roof", Mesh.Cube, palette.Roof, Ground(centre, height + 0.25f), Quaternion.Identity, new Vector3(Footprint + 0.4f, 0.5f, Footprint + 0.4f));
        // Roof kit on some roofs only: every piece is drawn, and a few hundred of each read as well as a thousand.
        double kit = random.NextDouble();
        if (kit < 0.2)
            Piece(parent, "Plant", Mesh.Cube, palette.RoofKit, Ground(centre + new Vector2(-2f, 1.5f), height + 1.1f), Quaternion.Identity, new Vector3(3f, 1.3f, 2.2f));
        else if (kit < 0.33)
            Piece(parent, "Tank", s_tank, palette.Wood, Ground(centre + new Vector2(2.5f, -2f), height + 1.6f), Quaternion.Identity, new Vector3(2.4f, 2.2f, 2.4f));
        else if (kit < 0.35 && floors >= 6) SpinningSign(parent, palette, Ground(centre, height + 3.2f), random);
    }

    /// <summary>A rooftop sign turning slowly on its mast, a <see cref="Props.Rotate"/> prop.</summary>
    private static void SpinningSign(GameObject parent, CityPalette palette, Vector3 at, Random random)
    {
        Piece(parent, "SignMast", Mesh.UnitCylinder, palette.Metal, at - new Vector3(0f, 1.8f, 0f), Quaternion.Identity, new Vector3(0.3f, 2.4f, 0.3f));
        var sign = parent.CreateChild("Sign");
        sign.Transform.Position = at;
        var spin = sign.AddComponent<Props.Rotate>();
        spin.rotate = true;
        spin.rotationAxis = Props.Axis.y;
        spin.RotationSpeed = 25f + (float)random.NextDouble() * 20f;
        var face = sign.CreateChild("Face");
        face.Transform.LocalScale = new Vector3(5f, 2.2f, 0.3f);
        var renderer = face.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cube;
        renderer.SharedMaterial = palette.Kicker;
    }

    /// <summary>Towers round the district's edge, the city beyond the streets, standing in the haze.</summary>
    private static void Skyline(GameObject root, CityLevelData city, CityPalette palette, Random random)
    {
        var skyline = root.CreateChild("Skyline");
        var min = new Vector2(city.Extent[0], city.Extent[1]);
        var max = new Vector2(city.Extent[2], city.Extent[3]);
        var size = max - min;
        float perimeter = 2f * (size.X + size.Y);
        for (float d = 0f; d < perimeter; d += 45f + (float)random.NextDouble() * 30f)
        {
            var edge = d < size.X ? new Vector2(min.X + d, min.Y)
                : d < size.X + size.Y ? new Vector2(max.X, min.Y + d - size.X)
                : d < 2f * size.X + size.Y ? new Vector2(max.X - (d - size.X - size.Y), max.Y)
                : new Vector2(min.X, max.Y - (d - 2f * size.X - size.Y));
            var centre = (min + max) * 0.5f;
            var outward = Vector2.Normalize(edge - centre);
            var at = edge + outward * (50f + (float)random.NextDouble() * 90f);
            int floors = 10 + random.Next(24);
            float width = 16f + (float)random.NextDouble() * 14f;
            Piece(skyline, "Tower", Mesh.Cube, palette.Facade(random.Next(palette.Walls.Length), floors, 6), Ground(at, floors * CityPalette.FloorHeight * 0.5f),
                Quaternion.Identity, new Vector3(width, floors * CityPalette.FloorHeight, width), shadows: false);
        }
    }
}
