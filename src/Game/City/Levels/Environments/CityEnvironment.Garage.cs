using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.City.Levels.Components;
using Game.City.Levels.Format;
using Game.City.OnFoot;
using Game.Content;
using Game.Props;

namespace Game.City.Levels.Environments;

public static partial class CityEnvironment
{
    /// <summary>A garage spot's volume: wide and long enough round its parked bike for the rider to step into it from any side.</summary>
    public static readonly Vector3 SpotSize = new(2.2f, 3f, 3.4f);

    /// <summary>Height of a spot's lock icon above the street.</summary>
    public const float IconHeight = 2.0f;

    private static readonly Material s_locked = new("CityGarageLocked", new Color(0.9f, 0.2f, 0.16f)) { Emission = new Color(0.35f, 0.05f, 0.04f) };
    private static readonly Material s_unlocked = new("CityGarageUnlocked", new Color(0.25f, 0.85f, 0.35f)) { Emission = new Color(0.06f, 0.3f, 0.1f) };

    /// <summary>
    /// The rider's spawn point and the garage spots: each a painted bay with a "bikearea" volume, its bike number and a
    /// turning padlock over it, shut and red for a locked bike, open and green for an owned one.
    /// </summary>
    private static void BuildGarage(GameObject root, CityLevelData city, CityPalette palette, level hand)
    {
        var garage = city.Garage!;
        var group = root.CreateChild("Garage");
        var heading = Heading(garage.Heading);
        var spawn = Child(group, "PlayerSpawnPosition", Ground(new Vector2(garage.Spawn[0], garage.Spawn[1]), 0.05f));
        spawn.Transform.Rotation = heading;
        hand.PlayerSpawnPosition = spawn.Transform;
        hand.GarageSpots = new bikedataScript[garage.Spots.Count];
        for (int i = 0; i < garage.Spots.Count; i++)
        {
            var spot = garage.Spots[i];
            var at = new Vector2(spot.At[0], spot.At[1]);
            Piece(group, "Bay" + spot.Bike, Mesh.Quad, palette.Paint, Ground(at, 0.03f), heading, new Vector3(SpotSize.X, 1f, SpotSize.Z), shadows: false);
            Piece(group, "BayInside" + spot.Bike, Mesh.Quad, palette.Asphalt, Ground(at, 0.035f), heading,
                new Vector3(SpotSize.X - 0.24f, 1f, SpotSize.Z - 0.24f), shadows: false);
            var area = Child(group, "BikeArea" + spot.Bike, Ground(at, SpotSize.Y * 0.5f));
            area.Transform.Rotation = heading;
            area.Tag = bikedataScript.BikeAreaTag;
            area.Layer = GameLayers.Trigger;
            var box = area.AddComponent<BoxCollider>();
            box.Size = SpotSize;
            box.IsTrigger = true;
            var data = area.AddComponent<bikedataScript>();
            data.BikeNo = spot.Bike;
            data.LockImage = Padlock(area, s_locked, open: false);
            data.UnlockImage = Padlock(area, s_unlocked, open: true);
            // Bike 0 is always owned: its spot keeps the open lock the scene gives it.
            data.LockImage.SetActive(spot.Bike > 0);
            data.UnlockImage.SetActive(spot.Bike == 0);
            hand.GarageSpots[i] = data;
        }
    }

    /// <summary>A padlock turning over the spot: a body and a shackle, the shackle lifted and swung aside when open.</summary>
    private static GameObject Padlock(GameObject area, Material material, bool open)
    {
        var icon = area.CreateChild(open ? "UnlockImage" : "LockImage");
        icon.Transform.LocalPosition = new Vector3(0f, IconHeight - SpotSize.Y * 0.5f, 0f);
        var spin = icon.AddComponent<Rotate>();
        spin.rotationAxis = Axis.y;
        spin.RotationSpeed = 90f;
        spin.rotate = true;
        Decor(icon, Mesh.Cube, material, new Vector3(0f, 0f, 0f), Quaternion.Identity, new Vector3(0.5f, 0.4f, 0.18f));
        float lift = open ? 0.14f : 0f;
        var swing = open ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.9f) : Quaternion.Identity;
        var shackle = icon.CreateChild("Shackle");
        shackle.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        shackle.Transform.LocalRotation = swing;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Decor(shackle, Mesh.Cube, material, new Vector3(side * 0.16f, 0.3f, 0f), Quaternion.Identity, new Vector3(0.07f, 0.26f, 0.07f));
        Decor(shackle, Mesh.Cube, material, new Vector3(0f, 0.43f, 0f), Quaternion.Identity, new Vector3(0.39f, 0.07f, 0.07f));
        return icon;
    }

    private static void Decor(GameObject parent, Mesh mesh, Material material, Vector3 local, Quaternion rotation, Vector3 scale)
    {
        var obj = parent.CreateChild("Part");
        obj.Transform.LocalPosition = local;
        obj.Transform.LocalRotation = rotation;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
