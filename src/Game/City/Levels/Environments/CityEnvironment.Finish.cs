using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Paths;
using Engine.Physics;
using Engine.Rendering;
using Game.City.Bikes;
using Game.City.Levels.Components;
using Game.City.Levels.Format;
using Game.City.Route;
using Game.Content;
using Game.Content.Particles;

namespace Game.City.Levels.Environments;

public static partial class CityEnvironment
{
    public const int FireworkPairs = 5;

    /// <summary>The route group: one point per route entry in order, each facing the way on to the next.</summary>
    private static Transform BuildRoute(GameObject root, CityLevelData city)
    {
        var route = root.CreateChild("Checkpoints");
        for (int i = 0; i < city.Route.Count; i++)
        {
            var point = route.CreateChild("Point" + i);
            point.Transform.Position = CityLayout.RoutePoint(city, i);
            point.Transform.EulerAngles = new Vector3(0f, CityLayout.RouteHeading(city, i), 0f);
        }
        return route.Transform;
    }

    /// <summary>
    /// The finish: an arch over the road with the "finish" volume under it, the pose's points a little past it (the
    /// display bike angled to the camera, the rider beside it, the camera looking at both) and two rows of fireworks
    /// along the road, lit pair by pair.
    /// </summary>
    private static void BuildFinish(GameObject root, CityLevelData city, CityPalette palette, level hand)
    {
        var finish = city.Finish!;
        var at = new Vector2(finish.At[0], finish.At[1]);
        var along = CityLayout.Along(finish.Heading);
        var across = new Vector2(along.Y, -along.X);
        float width = finish.Size[0], depth = finish.Size[1];
        var group = root.CreateChild("Finish");

        var volume = Child(group, "FinishVolume", Ground(at, 3f));
        volume.Transform.Rotation = Heading(finish.Heading);
        volume.Tag = player.FinishTag;
        volume.Layer = GameLayers.Trigger;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 6f, depth);
        box.IsTrigger = true;

        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Piece(group, "ArchPillar", Mesh.Cube, palette.Chequer, Ground(at + across * side * (width * 0.5f + 0.7f), 3.5f), Heading(finish.Heading),
                new Vector3(1f, 7f, 1f), solid: true, layer: GameLayers.Blocking);
        Piece(group, "ArchBanner", Mesh.Cube, palette.Chequer, Ground(at, 7.6f), Heading(finish.Heading), new Vector3(width + 2.4f, 1.6f, 0.6f));
        Piece(group, "FinishLine", Mesh.Quad, palette.Chequer, Ground(at, 0.035f), Heading(finish.Heading), new Vector3(width, 1f, 1.5f), shadows: false);

        var stage = at + along * (depth * 0.5f + 14f);
        hand.finishingBikePoint = Child(group, "FinishingBikePoint", Ground(stage, CityBikeTemplates.DisplayHeight)).Transform;
        // The bike side on to the camera, the rider beside it facing it, fireworks bursting over the road behind them.
        hand.finishingBikePoint.Rotation = Heading(finish.Heading - 75f);
        hand.FinishingBikerPoint = Child(group, "FinishingBikerPoint", Ground(stage - across * 1.5f + along * 0.5f)).Transform;
        hand.FinishingBikerPoint.Rotation = Heading(finish.Heading + 160f);
        var eye = Ground(stage - along * 5.5f - across * 1.2f, 1.6f);
        var cam = Child(group, "FinishingCamPoint", eye);
        cam.Transform.Rotation = Rotations.LookRotation(Ground(stage + along * 4f - across * 0.5f, 3.2f) - eye, Vector3.UnitY);
        cam.SetActive(false);
        hand.FinishingCamPoint = cam.Transform;

        hand.FireWroks1 = new GameObject[FireworkPairs];
        hand.Fireworks2 = new GameObject[FireworkPairs];
        for (int i = 0; i < FireworkPairs; i++)
        {
            var spot = stage + along * (9f + i * 5f);
            hand.FireWroks1[i] = Firework(group, Ground(spot - across * (width * 0.5f + 1f), 8f + i * 1.6f), i);
            hand.Fireworks2[i] = Firework(group, Ground(spot + across * (width * 0.5f + 1f), 9f + i * 1.6f), i + 7);
        }
    }

    private static GameObject Firework(GameObject parent, Vector3 at, int k)
    {
        var obj = Child(parent, "Firework" + k, at);
        var emitter = ParticlePresets.Fireworks(obj.AddComponent<ParticleEmitter>());
        Color[] colours = [new(1f, 0.3f, 0.2f), new(0.3f, 0.6f, 1f), new(1f, 0.85f, 0.2f), new(0.4f, 1f, 0.5f), new(1f, 0.4f, 0.9f)];
        emitter.StartColor = colours[k % colours.Length];
        emitter.StartColorAlt = colours[(k + 2) % colours.Length];
        // Seen from the street some 20 m off, the shells need larger sparks than the track's side view.
        emitter.StartSize = 0.5f;
        emitter.StartSpeed = 10f;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The fly-over's points as the follower flies them.</summary>
    private static List<Vector3> IntroPath(CityLevelData city)
    {
        var points = city.Intro!.Points.Select(p => new Vector3(p[0], p[1], p[2])).ToList();
        var path = new SplinePath(points);
        var samples = new List<Vector3>();
        for (float d = 0f; d < path.Length; d += 3f) samples.Add(path.PointAt(d));
        samples.Add(points[^1]);
        return samples;
    }

    /// <summary>The fly-over: a path follower that carries the camera from the far end to the start; both ends bring the rider in on foot.</summary>
    private static void BuildIntro(GameObject root, List<Vector3> samples, float speed, level hand)
    {
        var follower = root.CreateChild("CamSpline").AddComponent<PathFollower>();
        follower.Path = new SplinePath(samples);
        follower.FollowSpeed = speed;
        follower.DirectionSmoothing = 2.5f;
        follower.Snap();
        hand.camSpline = follower;
        var events = follower.GameObject.AddComponent<camAnimController>();
        events.lvlScript = hand;
        follower.EndReached += hand.startTheLevel;
        follower.StartReached += hand.startTheLevel;
    }
}
