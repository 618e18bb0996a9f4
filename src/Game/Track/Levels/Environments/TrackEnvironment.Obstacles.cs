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

    /// <summary>How far behind the riding line the masts and towers that carry the obstacles stand: clear of the deck's back edge.</summary>
    private const float MastZ = -(Width * 0.5f + 0.7f);

    private static void BuildObstacles(GameObject root, LevelData level, TrackProfile profile, LevelPalette palette)
    {
        var group = root.CreateChild("Obstacles");
        float floor = profile.HeightRange().Low - FloorDrop;
        foreach (var o in level.Obstacles)
        {
            float surface = profile.SurfaceAt(o.X) ?? NearestSurface(profile, o.X);
            var pivot = new Vector3(o.X, surface + o.Height, o.Z);
            switch (o.Kind)
            {
                case ObstacleKind.Spinner: Spinner(group, o, pivot, palette, floor); break;
                case ObstacleKind.Circler: Circler(group, o, pivot, palette, floor); break;
                case ObstacleKind.Launcher: Launcher(group, o, pivot, palette, floor); break;
            }
        }
    }

    /// <summary>
    /// A striped beam turning about its centre in the riding plane, on an axle from a mast that rises from the valley
    /// floor beside the deck's back edge, a beacon on its top.
    /// </summary>
    private static void Spinner(GameObject group, ObstacleData o, Vector3 pivot, LevelPalette palette, float floor)
    {
        var bar = Moving(group, "Spinner", pivot, Rotations.FromEuler(0f, 0f, o.Phase), new Vector3(o.Size, o.Thickness, 0.5f), o.Hurdle, palette);
        var spin = bar.AddComponent<Rotate>();
        spin.rotate = true;
        spin.rotationAxis = Axis.z;
        spin.RotationSpeed = o.Speed;
        var hub = Prop(group, Mesh.UnitCylinder, palette.Iron, pivot + new Vector3(0f, 0f, -0.45f), new Vector3(0.9f, 0.3f, 0.9f), Rotations.FromEuler(90f, 0f, 0f));
        hub.Name = "Hub";
        Mast(group, palette, new Vector3(pivot.X, floor, MastZ), pivot.Y + 0.8f);
        float axle = -0.45f - MastZ;
        Prop(group, SceneryMeshes.ThinCylinder, palette.Metal, new Vector3(pivot.X, pivot.Y, MastZ + axle * 0.5f), new Vector3(0.3f, axle, 0.3f), Rotations.FromEuler(90f, 0f, 0f));
    }

    /// <summary>A steel mast from the valley floor up to <paramref name="top"/>, with a red beacon on it.</summary>
    private static void Mast(GameObject group, LevelPalette palette, Vector3 foot, float top)
    {
        float tall = top - foot.Y;
        if (tall <= 0f) return;
        Prop(group, SceneryMeshes.ThinCylinder, palette.Metal, foot + new Vector3(0f, tall * 0.5f, 0f), new Vector3(0.55f, tall, 0.55f));
        Prop(group, Mesh.Cube, palette.Metal, foot + new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 0.6f, 1.6f));
        Backdrop(Prop(group, SceneryMeshes.SmallSphere, palette.Beacon, foot + new Vector3(0f, tall + 0.15f, 0f), new Vector3(0.35f)));
    }

    /// <summary>
    /// A block carried round a circle about <paramref name="centre"/> by turning while it slides along its own X: the
    /// slide speed is the radius times the turn rate. It starts at angle <see cref="ObstacleData.Phase"/>.
    /// </summary>
    private static void Circler(GameObject group, ObstacleData o, Vector3 centre, LevelPalette palette, float floor)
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
        // The block turns as it goes round, so in its own frame the centre stays put: an arm fixed to it reaches the hub.
        var arm = block.CreateChild("Arm");
        arm.Transform.LocalPosition = new Vector3(0f, sign * o.Radius * 0.5f, -0.6f);
        var armLook = arm.AddComponent<MeshRenderer>();
        armLook.Mesh = Mesh.Cube;
        armLook.SharedMaterial = palette.Iron;
        arm.Transform.LocalScale = new Vector3(0.3f, o.Radius, 0.3f);
        var hub = centre + new Vector3(0f, 0f, -0.7f);
        Prop(group, Mesh.UnitCylinder, palette.Iron, hub, new Vector3(1f, 0.4f, 1f), Rotations.FromEuler(90f, 0f, 0f));
        // The mast stands behind the hub, and beside the deck when the circle turns over it.
        float mastZ = MathF.Min(hub.Z - 1f, MastZ);
        Mast(group, palette, new Vector3(centre.X, floor, mastZ), centre.Y + 0.8f);
        float axle = hub.Z - mastZ;
        Prop(group, SceneryMeshes.ThinCylinder, palette.Metal, new Vector3(centre.X, centre.Y, mastZ + axle * 0.5f), new Vector3(0.3f, axle, 0.3f), Rotations.FromEuler(90f, 0f, 0f));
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

    /// <summary>
    /// A cannon firing pooled balls across the riding line: its barrel on a wheeled carriage, on a gun deck atop a tower
    /// that rises from the valley floor.
    /// </summary>
    private static void Launcher(GameObject group, ObstacleData o, Vector3 muzzle, LevelPalette palette, float floor)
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

        float aim = o.Force >= 0f ? 1f : -1f;
        var back = new Vector3(0f, 0f, -aim);
        Prop(cannon, Mesh.UnitCylinder, palette.Iron, muzzle + back * 1.1f, new Vector3(1f, 2.4f, 1f), Rotations.FromEuler(90f, 0f, 0f));
        Prop(cannon, Mesh.Tyre, palette.Iron, muzzle + back * 0.05f, new Vector3(1.25f));
        Prop(cannon, Mesh.Cube, palette.Bark, muzzle + back * 1.3f - new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 0.5f, 1.8f));
        for (int side = -1; side <= 1; side += 2)
            Prop(cannon, Mesh.Tyre, palette.Iron, muzzle + back * 1.3f + new Vector3(side * 0.7f, -0.75f, 0f), new Vector3(1.3f), Rotations.FromEuler(0f, 90f, 0f));
        float deck = muzzle.Y - 1.25f;
        var towerFoot = new Vector3(muzzle.X, floor, muzzle.Z - aim * 1.3f);
        Prop(cannon, Mesh.Cube, palette.Pillar, towerFoot with { Y = deck - 0.2f }, new Vector3(3f, 0.4f, 3.4f));
        float tall = deck - 0.4f - floor;
        if (tall > 0f) Prop(cannon, Mesh.UnitCylinder, palette.Pillar, towerFoot + new Vector3(0f, tall * 0.5f, 0f), new Vector3(1.6f, tall, 1.6f));
    }

    /// <summary>
    /// Fixed blocks tagged "hurdle", each dressed as a barrier across the deck: a striped board on two posts, its collider
    /// the whole frame.
    /// </summary>
    private static void BuildHurdles(GameObject root, LevelData level, TrackProfile profile, LevelPalette palette)
    {
        var group = root.CreateChild("Hurdles");
        foreach (var h in level.Hurdles)
        {
            float surface = profile.SurfaceAt(h.X) ?? 0f;
            var obj = Child(group, "Hurdle", new Vector3(h.X, surface + h.Height + h.Tall * 0.5f, 0f));
            obj.Tag = HurdleTag;
            obj.Layer = GameLayers.Obstacle;
            float across = Width * 0.8f;
            obj.AddComponent<BoxCollider>().Size = new Vector3(h.Width, h.Tall, across);
            float board = MathF.Min(h.Tall, MathF.Max(0.25f, h.Tall * 0.55f));
            float top = surface + h.Height + h.Tall;
            Prop(obj, Mesh.Cube, palette.Hazard, new Vector3(h.X, top - board * 0.5f, 0f), new Vector3(h.Width * 0.5f, board, across));
            float post = h.Tall + h.Height;
            for (int side = -1; side <= 1; side += 2)
            {
                Prop(obj, Mesh.Cube, palette.Metal, new Vector3(h.X, surface + post * 0.5f, side * across * 0.5f), new Vector3(0.14f, post, 0.14f));
                Prop(obj, Mesh.Cube, palette.Metal, new Vector3(h.X, surface + 0.04f, side * across * 0.5f), new Vector3(0.7f, 0.08f, 0.2f));
            }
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
