/*
 * Furnishes a district with paved plazas and lamp-lined streets, built almost wholly from unit
 * meshes that Piece scales and places. BuildPlazas and BuildStreetFurniture are the two entry
 * points; neither needs the other, and each gathers its pieces under its own child of the root.
 * Positions are worked out on the ground plane as Vector2, whose Y is the world's Z, and Ground
 * adds the height. Only the trees draw from the random source, so the lamps depend on the street
 * data alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.City.Levels.Format;

namespace Game.City.Levels.Environments;

public static partial class CityEnvironment
{
    private const float LampSpacing = 28f;

    /// <summary>
    /// Crown and post meshes are one unit across, so a piece's scale is its size in metres.
    /// </summary>
    private static readonly Mesh s_crown = Mesh.Sphere(0.5f, 8, 12);
    private static readonly Mesh s_post = Mesh.Cylinder(0.5f, 1f, 10);

    /// <summary>Each plaza: paving flush with the road, trees round its edge, benches, and a fountain with a turning sculpture in its middle.</summary>
    private static void BuildPlazas(GameObject root, CityLevelData city, CityPalette palette, Random random)
    {
        var plazas = root.CreateChild("Plazas");
        foreach (var plaza in city.Plazas)
        {
            var min = new Vector2(plaza.Min[0], plaza.Min[1]);
            var max = new Vector2(plaza.Max[0], plaza.Max[1]);
            var centre = (min + max) * 0.5f;
            var size = max - min;
            var paving = Piece(plazas, "Paving", Mesh.Quad, palette.PavingMaterial, Ground(centre, 0.025f), Quaternion.Identity, new Vector3(size.X, 1f, size.Y), shadows: false);
            paving.GetComponent<MeshRenderer>()!.SharedMaterial = palette.PavingMaterial;
            // Rows run along X at the two Z edges only: a plaza from x = 0 to 30 gets trees at 3,
            // 12 and 21 in both.
            for (float x = min.X + 3f; x < max.X - 2f; x += 9f)
                foreach (float z in (ReadOnlySpan<float>)[min.Y + 2.5f, max.Y - 2.5f]) Tree(plazas, palette, new Vector2(x, z), random);
            // The rim is 9 m across, so a 16 m plaza keeps 3.5 m clear on each side, with the
            // benches 6 m from the centre.
            if (plaza.Fountain && size.X >= 16f && size.Y >= 16f) Fountain(plazas, palette, centre);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                Piece(plazas, "Bench", Mesh.Cube, palette.Wood, Ground(centre + new Vector2(side * (MathF.Min(size.X, 20f) * 0.5f - 2f), 0f), 0.45f),
                    Quaternion.Identity, new Vector3(0.6f, 0.15f, 2.4f));
        }
    }

    private static void Tree(GameObject parent, CityPalette palette, Vector2 at, Random random)
    {
        // Two draws per tree, trunk then crown; another draw or tree shifts all that is later
        // drawn from the same source.
        float tall = 3.5f + (float)random.NextDouble() * 2f;
        Piece(parent, "Trunk", s_post, palette.Bark, Ground(at, tall * 0.5f), Quaternion.Identity, new Vector3(0.35f, tall, 0.35f));
        float crown = 2.6f + (float)random.NextDouble() * 1.2f;
        // The crown reaches 0.25 of its width below the trunk's top, so no gap shows: trunk 4 and
        // crown 3 put its underside at 3.25.
        Piece(parent, "Crown", s_crown, palette.LeavesMaterial, Ground(at, tall + crown * 0.3f), Quaternion.Identity, new Vector3(crown, crown * 1.1f, crown));
    }

    private static void Fountain(GameObject parent, CityPalette palette, Vector2 centre)
    {
        Piece(parent, "FountainRim", s_post, palette.Kerb, Ground(centre, 0.3f), Quaternion.Identity, new Vector3(9f, 0.6f, 9f), solid: true);
        // The rim is a full cylinder 0.6 high, so the water must top it to be seen: it spans 0.59
        // to 0.65.
        Piece(parent, "FountainWater", s_post, palette.Water, Ground(centre, 0.62f), Quaternion.Identity, new Vector3(8.2f, 0.06f, 8.2f), shadows: false);
        Piece(parent, "FountainColumn", s_post, palette.Kerb, Ground(centre, 1.6f), Quaternion.Identity, new Vector3(0.8f, 2.2f, 0.8f));
        var sculpture = parent.CreateChild("Sculpture");
        sculpture.Transform.Position = Ground(centre, 3.4f);
        var spin = sculpture.AddComponent<Props.Rotate>();
        spin.rotate = true;
        spin.rotationAxis = Props.Axis.y;
        spin.RotationSpeed = 40f;
        // The rings hang on the one spinning parent, spread evenly over a half turn, and so turn
        // as one.
        foreach (float turn in (ReadOnlySpan<float>)[0f, 60f, 120f])
        {
            var ring = sculpture.CreateChild("Ring");
            ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
            ring.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1.2f);
            var renderer = ring.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Tyre;
            renderer.SharedMaterial = palette.Yellow;
        }
    }

    /// <summary>Street lamps along both pavements of every street, clear of the junctions.</summary>
    private static void BuildStreetFurniture(GameObject root, CityLevelData city, CityPalette palette)
    {
        var furniture = root.CreateChild("Furniture");
        // Kept in the order of city.Streets, since the index below tells a street's own road from
        // the others.
        var roads = city.Streets.Select(s => CityLayout.Road(s)).ToList();
        for (int i = 0; i < city.Streets.Count; i++)
        {
            var (min, max) = roads[i];
            // Equal X at both ends means the street runs along Z; any other street is laid out
            // along X.
            bool alongZ = city.Streets[i].From[0] == city.Streets[i].To[0];
            float from = alongZ ? min.Y : min.X, to = alongZ ? max.Y : max.X;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float edge = (alongZ ? (side < 0f ? min.X : max.X) : (side < 0f ? min.Y : max.Y)) + side * 0.8f;
                // The far side starts half a spacing later, which staggers the rows: on a road
                // from 0 to 100 one side gets 10, 38 and 66, the other 24, 52 and 80.
                for (float s = from + 10f + (side > 0f ? LampSpacing * 0.5f : 0f); s < to - 8f; s += LampSpacing)
                {
                    var at = alongZ ? new Vector2(edge, s) : new Vector2(s, edge);
                    // The street's own road must be left out: its lamps stand 0.8 m from its edge,
                    // inside the 2 m margin, and would all be dropped.
                    if (roads.Where((_, k) => k != i).Any(r => at.X > r.Min.X - 2f && at.X < r.Max.X + 2f && at.Y > r.Min.Y - 2f && at.Y < r.Max.Y + 2f)) continue;
                    Lamp(furniture, palette, at, alongZ ? new Vector2(-side, 0f) : new Vector2(0f, -side));
                }
            }
        }
    }

    /// <summary>
    /// Expects overRoad as a unit vector along X or Z, pointing from the post to the road.
    /// </summary>
    private static void Lamp(GameObject parent, CityPalette palette, Vector2 at, Vector2 overRoad)
    {
        Piece(parent, "LampPost", s_post, palette.Metal, Ground(at, KerbHeight + 3.2f), Quaternion.Identity, new Vector3(0.16f, 6.4f, 0.16f));
        var arm = at + overRoad * 0.9f;
        // Abs keeps the scale positive whichever way the arm points: 1.9 m along it, 0.1 m across.
        Piece(parent, "LampArm", Mesh.Cube, palette.Metal, Ground(arm, KerbHeight + 6.35f), Quaternion.Identity,
            new Vector3(MathF.Abs(overRoad.X) * 1.8f + 0.1f, 0.1f, MathF.Abs(overRoad.Y) * 1.8f + 0.1f));
        Piece(parent, "LampHead", Mesh.Cube, palette.Lamp, Ground(at + overRoad * 1.7f, KerbHeight + 6.25f), Quaternion.Identity, new Vector3(0.6f, 0.18f, 0.6f));
    }
}
