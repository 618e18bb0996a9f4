using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.City.Levels.Format;

namespace Game.City.Levels.Environments;

public static partial class CityEnvironment
{
    private const float KerbWidth = 0.3f;
    private const float DashLength = 3f;
    private const float DashGap = 5f;

    /// <summary>
    /// Each street: its road, a dashed centre line and a zebra crossing before each junction, and a raised pavement with
    /// its kerb stone along both sides, cut open wherever another street or a plaza meets it.
    /// </summary>
    private static void BuildStreets(GameObject root, CityLevelData city, CityPalette palette)
    {
        var streets = root.CreateChild("Streets");
        var openings = city.Streets.Select(s => CityLayout.Road(s))
            .Concat(city.Plazas.Select(p => (new Vector2(p.Min[0], p.Min[1]), new Vector2(p.Max[0], p.Max[1])))).ToList();
        for (int i = 0; i < city.Streets.Count; i++)
        {
            var street = city.Streets[i];
            var (min, max) = CityLayout.Road(street);
            bool alongZ = street.From[0] == street.To[0];
            var others = openings.Where((_, k) => k != i).ToList();
            Piece(streets, "Road", Mesh.Quad, palette.Asphalt, Ground((min + max) * 0.5f, 0.02f), Quaternion.Identity,
                new Vector3(max.X - min.X, 1f, max.Y - min.Y), shadows: false);
            CentreLine(streets, palette, min, max, alongZ, others);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f]) Pavement(streets, palette, min, max, alongZ, side, others);
        }
    }

    /// <summary>The intervals of [from, to] along one axis left after cutting out the spans that <paramref name="holes"/> cover.</summary>
    internal static List<(float From, float To)> Cut(float from, float to, IEnumerable<(float From, float To)> holes)
    {
        var pieces = new List<(float From, float To)> { (from, to) };
        foreach (var (a, b) in holes.OrderBy(h => h.From))
        {
            var next = new List<(float From, float To)>();
            foreach (var (p, q) in pieces)
            {
                if (b <= p || a >= q) next.Add((p, q));
                else
                {
                    if (a > p) next.Add((p, a));
                    if (b < q) next.Add((b, q));
                }
            }
            pieces = next;
        }
        pieces.RemoveAll(p => p.To - p.From < 0.5f);
        return pieces;
    }

    /// <summary>The spans along a strip's length (z when <paramref name="alongZ"/>, else x) where the rectangles cross its breadth.</summary>
    private static IEnumerable<(float From, float To)> Crossings(float lo, float hi, bool alongZ, List<(Vector2 Min, Vector2 Max)> rects)
    {
        foreach (var (min, max) in rects)
        {
            float a = alongZ ? min.X : min.Y, b = alongZ ? max.X : max.Y;
            if (b > lo && a < hi) yield return alongZ ? (min.Y, max.Y) : (min.X, max.X);
        }
    }

    private static void CentreLine(GameObject parent, CityPalette palette, Vector2 min, Vector2 max, bool alongZ, List<(Vector2 Min, Vector2 Max)> others)
    {
        var centre = (min + max) * 0.5f;
        float across = alongZ ? centre.X : centre.Y;
        float from = alongZ ? min.Y : min.X, to = alongZ ? max.Y : max.X;
        var junctions = Crossings(across - 0.1f, across + 0.1f, alongZ, others).ToList();
        foreach (var (a, b) in Cut(from, to, junctions))
        {
            for (float s = a + 2f; s + DashLength < b - 1f; s += DashLength + DashGap)
            {
                float mid = s + DashLength * 0.5f;
                var at = alongZ ? new Vector2(across, mid) : new Vector2(mid, across);
                var size = alongZ ? new Vector3(0.18f, 1f, DashLength) : new Vector3(DashLength, 1f, 0.18f);
                Piece(parent, "Dash", Mesh.Quad, palette.Paint, Ground(at, 0.03f), Quaternion.Identity, size, shadows: false);
            }
        }
        float width = alongZ ? max.X - min.X : max.Y - min.Y;
        // A crossing is one quad striped along the road; turned a quarter on an x street, so its bands still run with the traffic.
        var turn = alongZ ? Quaternion.Identity : Heading(90f);
        foreach (var (a, b) in junctions)
            foreach (float edge in (ReadOnlySpan<float>)[a - 2.5f, b + 2.5f])
            {
                if (edge < from + 2f || edge > to - 2f) continue;
                var at = alongZ ? new Vector2(across, edge) : new Vector2(edge, across);
                Piece(parent, "Zebra", Mesh.Quad, palette.Zebra(width), Ground(at, 0.03f), turn, new Vector3(width - 2f, 1f, 3f), shadows: false);
            }
    }

    /// <summary>One side's pavement: a raised solid strip beside the road with a kerb stone on its road edge.</summary>
    private static void Pavement(GameObject parent, CityPalette palette, Vector2 min, Vector2 max, bool alongZ, float side,
        List<(Vector2 Min, Vector2 Max)> others)
    {
        float edge = alongZ ? (side < 0f ? min.X : max.X) : (side < 0f ? min.Y : max.Y);
        float outer = edge + side * CityLayout.Pavement;
        float lo = MathF.Min(edge, outer), hi = MathF.Max(edge, outer);
        float from = (alongZ ? min.Y : min.X) - CityLayout.Pavement, to = (alongZ ? max.Y : max.X) + CityLayout.Pavement;
        foreach (var (a, b) in Cut(from, to, Crossings(lo, hi, alongZ, others)))
        {
            float mid = (a + b) * 0.5f, length = b - a;
            var at = alongZ ? new Vector2((lo + hi) * 0.5f, mid) : new Vector2(mid, (lo + hi) * 0.5f);
            var size = alongZ ? new Vector3(hi - lo, KerbHeight, length) : new Vector3(length, KerbHeight, hi - lo);
            Piece(parent, "Pavement", Mesh.Cube, palette.PavingMaterial, Ground(at, KerbHeight * 0.5f), Quaternion.Identity, size, shadows: false, solid: true);
            float kerb = edge + side * KerbWidth * 0.5f;
            var kerbAt = alongZ ? new Vector2(kerb, mid) : new Vector2(mid, kerb);
            var kerbSize = alongZ ? new Vector3(KerbWidth, KerbHeight + 0.02f, length) : new Vector3(length, KerbHeight + 0.02f, KerbWidth);
            Piece(parent, "Kerb", Mesh.Cube, palette.Kerb, Ground(kerbAt, (KerbHeight + 0.02f) * 0.5f), Quaternion.Identity, kerbSize, shadows: false);
        }
    }
}
