using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Track.Levels.Components;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Environments;

public static partial class TrackEnvironment
{
    /// <summary>
    /// Dressing, all static and instanced: pillars holding the deck up from the valley floor, lamps on posts along the
    /// back edge, what the land grows and its rocks on the floor, the theme's skyline on the horizon, a few clouds.
    /// </summary>
    private static void BuildScenery(GameObject root, LevelData level, TrackProfile profile, LevelPalette palette)
    {
        var scenery = root.CreateChild("Scenery");
        var random = new Random(level.Scenery.Seed);
        var (low, high) = profile.HeightRange();
        float floor = low - FloorDrop;
        float end = profile.EndX;

        foreach (var run in profile.Runs)
        {
            float from = run[0].X, to = run[^1].X;
            for (float x = from + 1.5f; x < to - 1f; x += 18f) Pillar(scenery, profile, palette, x, floor);
            Pillar(scenery, profile, palette, to - 1.2f, floor);
        }

        for (float x = 6f; x < end; x += MathF.Max(8f, level.Scenery.LampSpacing))
            if (profile.SurfaceAt(x) is { } y) Lamp(scenery, palette, new Vector3(x, y, -Width * 0.5f - 0.25f));

        int plants = (int)(level.Scenery.Trees * (end + 160f) / 100f);
        for (int i = 0; i < plants; i++)
        {
            float x = -80f + (float)random.NextDouble() * (end + 160f);
            float z = Side(random, 10f, 70f);
            // A tower in front of the deck would wall off the camera's view: the city stands behind the course.
            if (palette.Theme.Flora == Flora.Tower) z = -MathF.Abs(z) - 6f;
            float h = (4f + (float)random.NextDouble() * 5f) * palette.Theme.FloraScale;
            Plant(scenery, palette, new Vector3(x, floor, z), h, random);
        }
        int rocks = (int)(level.Scenery.Rocks * (end + 160f) / 100f);
        for (int i = 0; i < rocks; i++)
        {
            float x = -80f + (float)random.NextDouble() * (end + 160f);
            float size = 1.5f + (float)random.NextDouble() * 4f;
            var spin = Rotations.FromEuler(0f, (float)random.NextDouble() * 360f, (float)random.NextDouble() * 30f);
            Prop(scenery, SceneryMeshes.SmallSphere, palette.Rock, new Vector3(x, floor + size * 0.2f, Side(random, 8f, 60f)), new Vector3(size * 1.3f, size * 0.75f, size), spin);
        }
        BuildSkyline(scenery, palette, random, floor, high, end);
        if (palette.Theme.Skyline == Skyline.Blocks) return;
        for (float x = -60f; x < end + 60f; x += 55f + (float)random.NextDouble() * 45f)
            Cloud(scenery, palette, new Vector3(x, high + 16f + (float)random.NextDouble() * 14f, -50f - (float)random.NextDouble() * 60f), 5f + (float)random.NextDouble() * 5f, random);
    }

    /// <summary>A cloud of a few overlapping puffs, flat underneath.</summary>
    private static void Cloud(GameObject parent, LevelPalette palette, Vector3 centre, float size, Random random)
    {
        int puffs = 3 + random.Next(3);
        for (int i = 0; i < puffs; i++)
        {
            float offset = (i - (puffs - 1) * 0.5f) * size * 0.9f;
            float puff = size * (0.8f + (float)random.NextDouble() * 0.6f) * (i == puffs / 2 ? 1.3f : 1f);
            Backdrop(Prop(parent, SceneryMeshes.FarSphere, palette.Cloud, centre + new Vector3(offset, puff * 0.15f, (float)random.NextDouble() * 2f), new Vector3(puff * 1.5f, puff * 0.8f, puff)));
        }
    }

    /// <summary>
    /// Hills, mountains, clouds and glowing lamp heads neither cast nor take the sun's shadow: they lie outside the shadowed
    /// square round the rider or glow on their own, and skipping them spares the shadow pass and the shadow lookup.
    /// </summary>
    private static void Backdrop(GameObject piece)
    {
        var renderer = piece.GetComponent<MeshRenderer>()!;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
    }

    /// <summary>A distance off the riding line, behind the deck more often than in front, never under the camera.</summary>
    private static float Side(Random random, float near, float far)
    {
        float d = near + (float)random.NextDouble() * (far - near);
        return random.NextDouble() < 0.7 ? -d : d * 0.6f + 6f;
    }

    private static void Pillar(GameObject parent, TrackProfile profile, LevelPalette palette, float x, float floor)
    {
        if (profile.SurfaceAt(x) is not { } top) return;
        float bottom = top - Thickness;
        float tall = bottom - floor;
        if (tall <= 0f) return;
        Prop(parent, SceneryMeshes.Post, palette.Pillar, new Vector3(x, floor + tall * 0.5f, 0f), new Vector3(0.9f, tall, 0.9f));
        Prop(parent, Mesh.Cube, palette.Pillar, new Vector3(x, bottom - 0.25f, 0f), new Vector3(1.6f, 0.5f, Width * 0.9f));
    }

    /// <summary>A post with a glowing head; at night its light is on.</summary>
    private static void Lamp(GameObject parent, LevelPalette palette, Vector3 foot)
    {
        const float tall = 3.2f;
        Prop(parent, SceneryMeshes.ThinCylinder, palette.Metal, foot + new Vector3(0f, tall * 0.5f, 0f), new Vector3(0.12f, tall, 0.12f));
        Prop(parent, Mesh.Cube, palette.Metal, foot + new Vector3(0f, tall, 0.35f), new Vector3(0.1f, 0.1f, 0.8f));
        Backdrop(Prop(parent, SceneryMeshes.SmallSphere, palette.Lamp, foot + new Vector3(0f, tall - 0.12f, 0.7f), new Vector3(0.36f)));
        var light = parent.CreateChild("LampLight");
        light.Transform.Position = foot + new Vector3(0f, tall - 0.4f, 1.6f);
        AddLamp(light, new Color(1f, 0.8f, 0.5f), 13f);
    }

    private static void AddLamp(GameObject obj, Color color, float range)
    {
        var light = obj.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = 1.4f;
        light.Range = range;
        obj.AddComponent<LampSwitch>();
    }
}
