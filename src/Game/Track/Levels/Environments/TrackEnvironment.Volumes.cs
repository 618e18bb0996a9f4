/*
 * Places the level's trigger volumes, boost strips and finish on the finished track profile,
 * turning each x from the level data into a world position by asking the profile for the surface
 * there. Volumes and the finish share Trigger, which makes a box that is not solid, while boosts
 * are solid ground. The visible parts are separate props without colliders of their own, so a look
 * can change without changing what the bike touches.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content;
using Game.Props;
using Game.Track.Levels.Components;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Environments;

public static partial class TrackEnvironment
{
    public const string FinishTag = "finish";
    public const string BoostName = "boost";

    /// <summary>Trigger boxes on the "Trigger" layer (the wheel probes look through it), by tag or by name.</summary>
    private static void BuildVolumes(GameObject root, LevelData level, TrackProfile profile, LevelPalette palette)
    {
        var group = root.CreateChild("Volumes");
        foreach (var v in level.Volumes)
        {
            // Over a gap there is no surface at x, so the nearest one gives the height and the
            // volume can still be placed.
            float surface = profile.SurfaceAt(v.X) ?? NearestSurface(profile, v.X);
            // X and Y mark the box's near lower edge, while Trigger wants its centre: X 10, Width
            // 4, Y 1, Height 2 on a surface at 3 gives centre (12, 5). A volume without a name
            // takes its tag as name, so it needs one of the two.
            var obj = Trigger(group, v.Name ?? v.Tag!, new Vector3(v.X + v.Width * 0.5f, surface + v.Y + v.Height * 0.5f, 0f), new Vector3(v.Width, v.Height, Width));
            if (v.Tag is { } tag) obj.Tag = tag;
            if (v.Force is { } f) obj.AddComponent<applyForce>().Force = new Vector3(f[0], f[1], 0f);
            // Matches just a force of exactly two numbers whose second is above zero; a volume
            // with no force, or one pushing level or down, gets no gantry.
            if (v.Force is [_, > 0f]) Lift(group, palette, v, surface);
        }
    }

    /// <summary>
    /// What a pulse volume that lifts the bike looks like: a gantry beside the deck with a glowing shaft behind, so the
    /// rider sees where the push up comes from; nothing spans the deck, as the bike rises through the top.
    /// </summary>
    private static void Lift(GameObject group, LevelPalette palette, VolumeData v, float surface)
    {
        // The gantry's top is 1.2 above the top of the volume, both measured from the surface.
        float tall = v.Y + v.Height + 1.2f;
        // With Width 4 this is -2.35, so posts 0.35 thick end at -2.175, clear of the deck's edge
        // at -2.
        float back = -Width * 0.5f - 0.35f;
        foreach (float x in new[] { v.X, v.X + v.Width })
        {
            Prop(group, Mesh.Cube, palette.Metal, new Vector3(x, surface + tall * 0.5f, back), new Vector3(0.35f, tall, 0.35f));
        }
        Prop(group, Mesh.Cube, palette.Metal, new Vector3(v.X + v.Width * 0.5f, surface + tall, back), new Vector3(v.Width, 0.35f, 0.35f));
        Backdrop(Prop(group, Mesh.Cube, palette.LiftGlow, new Vector3(v.X + v.Width * 0.5f, surface + tall * 0.5f, back - 0.1f), new Vector3(v.Width - 0.4f, tall - 0.4f, 0.08f)));
    }

    /// <summary>
    /// The size goes on the collider and the transform stays unscaled. The caller sets any tag on
    /// the returned object.
    /// </summary>
    private static GameObject Trigger(GameObject parent, string name, Vector3 centre, Vector3 size)
    {
        var obj = Child(parent, name, centre);
        obj.Layer = GameLayers.Trigger;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        obj.AddComponent<drawColor>();
        return obj;
    }

    /// <summary>Strips named "boost" laid on the deck: solid "Ground", so the wheels ride and probe them like the deck.</summary>
    private static void BuildBoosts(GameObject root, LevelData level, TrackProfile profile, LevelPalette palette)
    {
        var group = root.CreateChild("Boosts");
        foreach (var b in level.Boosts)
        {
            var a = new Vector2(b.X, profile.SurfaceAt(b.X) ?? 0f);
            // An end past the surface takes the start's height, which leaves the strip level. Only
            // the two ends are sampled, so the strip is a straight line between them: from (10, 2)
            // to (14, 5) it is 5 long, tilted about 36.9 degrees and centred on (12, 3.5).
            var e = new Vector2(b.X + b.Length, profile.SurfaceAt(b.X + b.Length) ?? a.Y);
            float angle = MathF.Atan2(e.Y - a.Y, e.X - a.X) * Rotations.Rad2Deg;
            var mid = (a + e) * 0.5f;
            // The lift of 0.02 is half the strip's thickness, so on level deck its underside rests
            // on the surface.
            var strip = Child(group, BoostName, new Vector3(mid.X, mid.Y + 0.02f, 0f));
            strip.Transform.Rotation = Rotations.FromEuler(0f, 0f, angle);
            strip.Tag = Motorcycle_Controller.GroundTag;
            strip.Layer = GameLayers.Ground;
            var size = new Vector3(Vector2.Distance(a, e), 0.04f, Width * 0.6f);
            strip.AddComponent<BoxCollider>().Size = size;
            var look = strip.CreateChild("Look");
            // The scale sits on this child, not on the strip, where it would also stretch the
            // collider that already has its full size.
            look.Transform.LocalScale = size;
            var renderer = look.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Cube;
            renderer.SharedMaterial = palette.Boost;
            renderer.Static = true;
        }
    }

    /// <summary>The finish volume tagged "finish" under a chequered arch.</summary>
    private static void BuildFinish(GameObject root, LevelData level, TrackProfile profile, LevelPalette palette)
    {
        // A finish must be present by now; a null one would throw on the next line.
        var finish = level.Finish!;
        float surface = profile.SurfaceAt(finish.X) ?? 0f;
        var volume = Trigger(root, "Finish", new Vector3(finish.X + finish.Width * 0.5f, surface + finish.Height * 0.5f, 0f),
            new Vector3(finish.Width, finish.Height, Width));
        volume.Tag = FinishTag;

        // The arch stands at the volume's leading edge, not its middle. The positions below carry
        // finish.X and surface in full, not as offsets from the arch.
        var arch = Child(root, "FinishArch", new Vector3(finish.X, surface, 0f));
        float h = Width * 0.5f + 0.3f;
        // The crossbeam is 0.9 high and centred here, so its underside clears the volume by 0.15:
        // at Height 4 the beam spans 4.15 to 5.05.
        float top = finish.Height + 0.6f;
        Prop(arch, Mesh.Cube, palette.Chequer, new Vector3(finish.X, surface + top * 0.5f, h), new Vector3(0.35f, top, 0.35f));
        Prop(arch, Mesh.Cube, palette.Chequer, new Vector3(finish.X, surface + top * 0.5f, -h), new Vector3(0.35f, top, 0.35f));
        // The extra 0.35 is one post's thickness, which brings the beam flush with the outer faces
        // of both posts.
        Prop(arch, Mesh.Cube, palette.Chequer, new Vector3(finish.X, surface + top, 0f), new Vector3(0.5f, 0.9f, h * 2f + 0.35f));
        Prop(arch, Mesh.Cube, palette.Lamp, new Vector3(finish.X, surface + top - 0.5f, h + 0.2f), new Vector3(0.3f, 0.3f, 0.1f));
        var light = arch.CreateChild("FinishLight");
        light.Transform.Position = new Vector3(finish.X, surface + top - 1f, 1.5f);
        AddLamp(light, new Color(1f, 0.85f, 0.6f), 16f);
    }
}
