using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.City.Levels.Components;
using Game.City.Levels.Format;
using Game.Content;

namespace Game.City.Levels.Environments;

/// <summary>
/// Builds the environment scene of one city level from its file: the ground, the streets with their markings,
/// kerbs and pavements, the plazas, the ramps and stunt ramps with their volumes and landings, the blocks of buildings
/// that fill the rest (kept below every flight and the fly-over), street furniture and moving props, the finish with
/// its arch, pose points and fireworks, the route, the fly-over path, the rider's spawn point and garage spots, and the
/// <see cref="level"/> hand-off.
/// </summary>
public static partial class CityEnvironment
{
    public const string StreetTag = "street";

    /// <summary>Height of the pavements above the road: the kerb a bike rides up.</summary>
    public const float KerbHeight = 0.14f;

    /// <summary>The haze: streets fade into it, and nothing past its end is drawn (the camera's far plane stops just beyond).</summary>
    public const float FogStart = 110f;
    public const float FogEnd = 430f;

    public static void Build(Scene scene, int index)
    {
        var runtime = scene.Runtime;
        var city = CityLevels.GetOrStandIn(index, runtime);
        var palette = CityPalette.For(city.Theme);
        var settings = runtime.Rendering.Settings;
        palette.Sky(settings);
        settings.FogEnabled = true;
        settings.FogStart = FogStart;
        settings.FogEnd = FogEnd;

        var root = scene.CreateObject("City " + index);
        var random = new Random(city.Seed);
        BuildGround(root, city, palette);
        BuildStreets(root, city, palette);
        BuildPlazas(root, city, palette, random);
        BuildRamps(root, city, palette);
        var flights = BuildStunts(root, city, palette);
        var intro = IntroPath(city);
        BuildBuildings(root, city, palette, random, flights, intro);
        BuildStreetFurniture(root, city, palette);

        var hand = root.CreateChild("Level").AddComponent<level>();
        hand.checkpoints = BuildRoute(root, city);
        hand.RoutePointReach = city.Streets.Count > 0 ? city.Streets.Min(s => s.Width) * 0.5f : 4f;
        BuildFinish(root, city, palette, hand);
        BuildIntro(root, intro, city.Intro!.Speed, hand);
        BuildGarage(root, city, palette, hand);
    }

    private static void BuildGround(GameObject root, CityLevelData city, CityPalette palette)
    {
        var (min, max) = (new Vector2(city.Extent[0], city.Extent[1]), new Vector2(city.Extent[2], city.Extent[3]));
        var centre = (min + max) * 0.5f;
        var size = max - min;
        var ground = Child(root, "Ground", new Vector3(centre.X, -0.5f, centre.Y));
        ground.Layer = GameLayers.Ground;
        ground.Tag = StreetTag;
        ground.AddComponent<BoxCollider>().Size = new Vector3(size.X + 600f, 1f, size.Y + 600f);
        Piece(root, "Land", Mesh.Quad, palette.GroundMaterial, new Vector3(centre.X, 0f, centre.Y), Quaternion.Identity,
            new Vector3(size.X + 1600f, 1f, size.Y + 1600f), shadows: false);

        // Below everything, a bike that has left the city is put back on the route.
        var below = Child(root, "RespawnBelow", new Vector3(centre.X, -25f, centre.Y));
        below.Tag = Route.player.RespawnTag;
        below.Layer = GameLayers.Trigger;
        var box = below.AddComponent<BoxCollider>();
        box.Size = new Vector3(size.X + 1200f, 30f, size.Y + 1200f);
        box.IsTrigger = true;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.Position = position;
        return obj;
    }

    /// <summary>A static drawn piece; with <paramref name="solid"/> it also gets a box collider of its size on <paramref name="layer"/>.</summary>
    private static GameObject Piece(GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation, Vector3 scale,
        bool shadows = true, bool solid = false, int layer = GameLayers.Ground)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.SetPositionAndRotation(position, rotation);
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Static = true;
        renderer.CastShadows = shadows;
        if (solid)
        {
            obj.Layer = layer;
            obj.Tag = StreetTag;
            obj.AddComponent<BoxCollider>();
        }
        return obj;
    }

    /// <summary>A turn about the vertical to a heading in degrees (0 faces +z, 90 faces +x).</summary>
    private static Quaternion Heading(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    private static Vector3 Ground(Vector2 p, float y = 0f) => new(p.X, y, p.Y);
}
