using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content;
using Game.Props;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Environments;

public static partial class TrackEnvironment
{
    public const string HurdleTag = "hurdle";

    private const float BallRadius = 0.45f;

    private static void BuildObstacles(GameObject root, LevelData level, TrackProfile profile, LevelPalette palette)
    {
        var group = root.CreateChild("Obstacles");
        foreach (var o in level.Obstacles)
        {
            float surface = profile.SurfaceAt(o.X) ?? NearestSurface(profile, o.X);
            var pivot = new Vector3(o.X, surface + o.Height, o.Z);
            switch (o.Kind)
            {
                case ObstacleKind.Spinner: Spinner(group, o, pivot, palette); break;
                case ObstacleKind.Circler: Circler(group, o, pivot, palette); break;
                case ObstacleKind.Launcher: Launcher(group, o, pivot, palette); break;
            }
        }
    }

    /// <summary>A bar turning about its centre in the riding plane, on a hub standing off the deck's back.</summary>
    private static void Spinner(GameObject group, ObstacleData o, Vector3 pivot, LevelPalette palette)
    {
        var bar = Moving(group, "Spinner", pivot, Rotations.FromEuler(0f, 0f, o.Phase), new Vector3(o.Size, o.Thickness, 0.5f), o.Hurdle, palette);
        var spin = bar.AddComponent<Rotate>();
        spin.rotate = true;
        spin.rotationAxis = Axis.z;
        spin.RotationSpeed = o.Speed;
        var hub = Prop(group, Mesh.UnitCylinder, palette.Metal, pivot + new Vector3(0f, 0f, -0.6f), new Vector3(0.5f, 1.2f, 0.5f),
            Rotations.FromEuler(90f, 0f, 0f));
        hub.Name = "Hub";
    }

    /// <summary>
    /// A block carried round a circle about <paramref name="centre"/> by turning while it slides along its own X: the
    /// slide speed is the radius times the turn rate. It starts at angle <see cref="ObstacleData.Phase"/>.
    /// </summary>
    private static void Circler(GameObject group, ObstacleData o, Vector3 centre, LevelPalette palette)
    {
        float phase = o.Phase * Rotations.Deg2Rad;
        float sign = MathF.Sign(o.Speed);
        var start = centre + sign * o.Radius * new Vector3(MathF.Sin(phase), -MathF.Cos(phase), 0f);
        var block = Moving(group, "Circler", start, Rotations.FromEuler(0f, 0f, o.Phase), new Vector3(o.Size, o.Size, 0.8f), o.Hurdle, palette);
        var move = block.AddComponent<Rotate>();
        move.rotate = true;
        move.rotationAxis = Axis.z;
        move.RotationSpeed = o.Speed;
        move.Translate = true;
        move.direction = Direction.x;
        move.directionSpeeed = o.Radius * MathF.Abs(o.Speed) * Rotations.Deg2Rad;
    }

    private static GameObject Moving(GameObject group, string name, Vector3 position, Quaternion rotation, Vector3 size, bool hurdle, LevelPalette palette)
    {
        var obj = group.CreateChild(name);
        obj.Transform.SetPositionAndRotation(position, rotation);
        obj.Layer = GameLayers.Obstacle;
        if (hurdle) obj.Tag = HurdleTag;
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        obj.AddComponent<BoxCollider>().Size = size;
        var look = obj.CreateChild("Look");
        look.Transform.LocalScale = size;
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cube;
        renderer.SharedMaterial = hurdle ? palette.Hazard : palette.Metal;
        return obj;
    }

    /// <summary>A cannon behind the deck firing pooled balls across the riding line toward the camera.</summary>
    private static void Launcher(GameObject group, ObstacleData o, Vector3 muzzle, LevelPalette palette)
    {
        var ball = group.CreateChild("Ball");
        ball.Transform.Position = muzzle;
        ball.Layer = GameLayers.Obstacle;
        ball.Tag = HurdleTag;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 20f;
        ball.AddComponent<SphereCollider>().Radius = BallRadius;
        var ballLook = ball.CreateChild("Look");
        ballLook.Transform.LocalScale = new Vector3(BallRadius * 2f);
        var ballRenderer = ballLook.AddComponent<MeshRenderer>();
        ballRenderer.Mesh = Mesh.UnitSphere;
        ballRenderer.SharedMaterial = palette.Ball;
        ball.SetActive(false);

        var cannon = group.CreateChild("Launcher");
        cannon.Transform.Position = muzzle;
        var launcher = cannon.AddComponent<instantiateObject>();
        launcher.Object = ball;
        launcher.delayTime = o.Delay;
        launcher.firstTimeDelay = o.FirstDelay;
        launcher.force = o.Force;
        Prop(cannon, Mesh.UnitCylinder, palette.Metal, muzzle - new Vector3(0f, 0f, 0.6f), new Vector3(1.1f, 1.6f, 1.1f), Rotations.FromEuler(90f, 0f, 0f));
        Prop(cannon, Mesh.Cube, palette.Metal, muzzle - new Vector3(0f, 0.9f, 0.8f), new Vector3(1.4f, 0.6f, 1.6f));
    }

    private static void BuildHurdles(GameObject root, LevelData level, TrackProfile profile, LevelPalette palette)
    {
        var group = root.CreateChild("Hurdles");
        foreach (var h in level.Hurdles)
        {
            float surface = profile.SurfaceAt(h.X) ?? 0f;
            var obj = Child(group, "Hurdle", new Vector3(h.X, surface + h.Height + h.Tall * 0.5f, 0f));
            obj.Tag = HurdleTag;
            obj.Layer = GameLayers.Obstacle;
            var size = new Vector3(h.Width, h.Tall, Width * 0.8f);
            obj.AddComponent<BoxCollider>().Size = size;
            Prop(obj, Mesh.Cube, palette.Hazard, obj.Transform.Position, size);
        }
    }

    /// <summary>The surface nearest along X, for things placed over a gap.</summary>
    private static float NearestSurface(TrackProfile profile, float x)
    {
        for (float d = 0.5f; d < 60f; d += 0.5f)
        {
            if (profile.SurfaceAt(x - d) is { } before) return before;
            if (profile.SurfaceAt(x + d) is { } after) return after;
        }
        return 0f;
    }
}
