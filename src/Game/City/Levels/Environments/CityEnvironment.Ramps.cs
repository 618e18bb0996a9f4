using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.City.Bikes;
using Game.City.Levels.Format;
using Game.City.Route;
using Game.Content;

namespace Game.City.Levels.Environments;

public static partial class CityEnvironment
{
    /// <summary>Depth of a stunt volume along the ramp, ending at its lip, and its height above the ramp's surface.</summary>
    private const float StuntVolumeDepth = 3f;
    private const float StuntVolumeHeight = 3.5f;

    private static void BuildRamps(GameObject root, CityLevelData city, CityPalette palette)
    {
        var ramps = root.CreateChild("Ramps");
        foreach (var r in city.Ramps) Ramp(ramps, r, palette.Ramp, "Ramp");
    }

    /// <summary>
    /// The stunt ramps: each a kicker with a "stunt" volume on its last metres, whose <see cref="stuntdata"/> flies the
    /// bike to a target standing in the landing attitude; a striped pad marks the landing. Returns each flight's line,
    /// from the lip to the target, for the buildings to keep under.
    /// </summary>
    private static List<(Vector3 From, Vector3 To)> BuildStunts(GameObject root, CityLevelData city, CityPalette palette)
    {
        var stunts = root.CreateChild("Stunts");
        var flights = new List<(Vector3, Vector3)>();
        for (int i = 0; i < city.Stunts.Count; i++)
        {
            var s = city.Stunts[i];
            var ramp = Ramp(stunts, s, palette.Kicker, "StuntRamp" + i);
            var along = CityLayout.Along(s.Heading);
            var lip = new Vector2(s.At[0], s.At[1]) + along * s.Length;
            float slope = MathF.Atan2(s.Height, s.Length);

            var target = Child(stunts, "StuntTarget" + i, new Vector3(s.Target[0], s.Target[1], s.Target[2]));
            target.Transform.Rotation = Heading(s.LandingHeading);
            Piece(stunts, "LandingPad" + i, Mesh.Quad, palette.Yellow, new Vector3(s.Target[0], 0.035f, s.Target[2]), Heading(s.LandingHeading),
                new Vector3(5f, 1f, 9f), shadows: false);

            var volumeAt = lip - along * (StuntVolumeDepth * 0.5f);
            float surface = s.Height - StuntVolumeDepth * 0.5f * s.Height / s.Length;
            var volume = Child(stunts, "StuntVolume" + i, Ground(volumeAt, surface + StuntVolumeHeight * 0.5f));
            volume.Transform.Rotation = Heading(s.Heading) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope);
            volume.Tag = player.StuntTag;
            volume.Layer = GameLayers.Trigger;
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(s.Width, StuntVolumeHeight, StuntVolumeDepth);
            box.IsTrigger = true;
            var data = volume.AddComponent<stuntdata>();
            data.Target = target.Transform;
            data.StuntSpeed = s.SpinSpeed;
            data.useStunt = s.Spin != StuntSpin.None && s.SpinSpeed > 0f;
            data.stuntDirection = s.Spin switch
            {
                StuntSpin.Up => Direction.up,
                StuntSpin.Right => Direction.right,
                _ => Direction.forward,
            };
            data.StuntDirection = s.Sense;
            data.camDistance = s.CamDistance;
            data.camHeight = s.CamHeight;

            // Flags either side of the lip say where the flight begins.
            var across = new Vector2(along.Y, -along.X);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var foot = lip + across * side * (s.Width * 0.5f + 0.6f);
                Piece(ramp, "FlagPole", Mesh.UnitCylinder, palette.Metal, Ground(foot, s.Height * 0.5f + 2f), Quaternion.Identity, new Vector3(0.12f, s.Height + 4f, 0.12f));
                Piece(ramp, "Flag", Mesh.Cube, palette.Chequer, Ground(foot + across * side * 0.8f, s.Height + 3.3f), Heading(s.Heading),
                    new Vector3(1.6f, 1.1f, 0.05f));
            }
            flights.Add((Ground(lip, s.Height + CityBikeBuilder.RideHeight), target.Transform.Position));
        }
        return flights;
    }

    /// <summary>A solid wedge from its foot along its heading, rising to its height at the lip and dropping straight down behind.</summary>
    private static GameObject Ramp(GameObject parent, RampData r, Material material, string name)
    {
        var size = new Vector3(r.Length, r.Height, r.Width);
        var along = CityLayout.Along(r.Heading);
        var centre = new Vector2(r.At[0], r.At[1]) + along * (r.Length * 0.5f);
        var ramp = parent.CreateChild(name);
        ramp.Layer = GameLayers.Ground;
        ramp.Tag = StreetTag;
        // The wedge rises along its own +X: a turn of heading − 90° about the vertical points that along the heading.
        ramp.Transform.SetPositionAndRotation(Ground(centre, size.Y * 0.5f), Heading(r.Heading - 90f));
        var h = size * 0.5f;
        ramp.AddComponent<ConvexHullCollider>().Points =
        [
            new(-h.X, -h.Y, -h.Z), new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z),
        ];
        var renderer = ramp.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Wedge(size, new Vector2(MathF.Max(1f, r.Length / 3f), 1f));
        renderer.SharedMaterial = material;
        renderer.Static = true;
        return ramp;
    }
}
