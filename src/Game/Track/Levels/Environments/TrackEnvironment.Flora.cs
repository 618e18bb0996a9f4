/*
 * Sets down one tree, cactus, ice spire or tower per call, put together from a few shared meshes
 * scaled to size and handed to Prop. Plant draws one random number and picks the shape by the
 * theme's flora; palms and cacti go on to their own methods with a rescaled height and that same
 * number. Pieces are placed by their centres, so one standing on the foot is raised by half its
 * height.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Track.Levels.Environments;

public static partial class TrackEnvironment
{
    /// <summary>One of what the theme's land grows, <paramref name="h"/> metres tall, standing at <paramref name="foot"/>.</summary>
    private static void Plant(GameObject parent, LevelPalette palette, Vector3 foot, float h, Random random)
    {
        // Drawn before the switch, even for a conifer that ignores it, so each plant advances the
        // shared sequence by one number whatever the flora.
        float r = (float)random.NextDouble();
        switch (palette.Theme.Flora)
        {
            case Flora.Conifer:
                Prop(parent, SceneryMeshes.ThinCylinder, palette.Bark, foot + new Vector3(0f, h * 0.15f, 0f), new Vector3(0.45f, h * 0.3f, 0.45f));
                // The cones span 0.15 h to 0.75 h and 0.575 h to 1.025 h, overlapping so no gap
                // shows between the tiers.
                Prop(parent, SceneryMeshes.Cone, palette.Leaves, foot + new Vector3(0f, h * 0.45f, 0f), new Vector3(h * 0.5f, h * 0.6f, h * 0.5f));
                Prop(parent, SceneryMeshes.Cone, palette.Leaves, foot + new Vector3(0f, h * 0.8f, 0f), new Vector3(h * 0.34f, h * 0.45f, h * 0.34f));
                break;
            case Flora.Palm:
                Palm(parent, palette, foot, h * 1.2f, r);
                break;
            case Flora.Cactus:
                Cactus(parent, palette, foot, h * 0.7f, r);
                break;
            case Flora.Burnt:
                Prop(parent, SceneryMeshes.ThinCylinder, palette.Bark, foot + new Vector3(0f, h * 0.4f, 0f), new Vector3(0.4f, h * 0.8f, 0.4f));
                Prop(parent, SceneryMeshes.ThinCylinder, palette.Bark, foot + new Vector3(0.5f, h * 0.65f, 0f), new Vector3(0.2f, h * 0.35f, 0.2f),
                    Rotations.FromEuler(0f, r * 180f, -35f));
                Prop(parent, SceneryMeshes.ThinCylinder, palette.Bark, foot + new Vector3(-0.4f, h * 0.55f, 0f), new Vector3(0.18f, h * 0.3f, 0.18f),
                    Rotations.FromEuler(0f, r * 180f, 40f));
                break;
            case Flora.IceSpire:
                Prop(parent, SceneryMeshes.Cone, palette.Leaves, foot + new Vector3(0f, h * 0.6f, 0f), new Vector3(h * 0.3f, h * 1.2f, h * 0.3f),
                    Rotations.FromEuler(r * 10f - 5f, 0f, r * 14f - 7f));
                Prop(parent, SceneryMeshes.Cone, palette.Leaves, foot + new Vector3(h * 0.2f, h * 0.35f, 0.3f), new Vector3(h * 0.2f, h * 0.7f, h * 0.2f),
                    Rotations.FromEuler(0f, 0f, -14f));
                break;
            case Flora.Tower:
                // Turned a quarter about Z so the stripes run across the facade: a ribbon of windows on every floor.
                float wide = 6f + r * 8f, tall = h * (2.5f + r * 4f);
                // The quarter turn stands the cube's X axis upright, so the height goes in X and
                // the width in Y. With h = 10 and r = 0.5 the tower is 10 m wide and 45 m tall.
                Prop(parent, Mesh.Cube, palette.Leaves, foot + new Vector3(0f, tall * 0.5f, 0f), new Vector3(tall, wide, wide * 0.8f), Rotations.FromEuler(0f, 0f, 90f));
                Prop(parent, Mesh.Cube, palette.Bark, foot + new Vector3(0f, tall + 0.4f, 0f), new Vector3(wide * 1.05f, 0.8f, wide * 0.85f));
                break;
            default:
                // Post has no end caps: the trunk's open top at 0.7 h must stay inside the crown,
                // which reaches down to about 0.46 h at its smallest.
                Prop(parent, SceneryMeshes.Post, palette.Bark, foot + new Vector3(0f, h * 0.35f, 0f), new Vector3(0.5f, h * 0.7f, 0.5f));
                float crown = h * (0.45f + r * 0.15f);
                Prop(parent, SceneryMeshes.SmallSphere, palette.Leaves, foot + new Vector3(0f, h * 0.75f, 0f), new Vector3(crown, crown * 1.3f, crown));
                break;
        }
    }

    /// <summary>A leaning trunk in two pieces under a crown of drooping fronds, each a flat blade: a palm is many, so it stays cheap.</summary>
    private static void Palm(GameObject parent, LevelPalette palette, Vector3 foot, float h, float r)
    {
        float lean = 8f + r * 10f;
        // The joint of the two trunk pieces, measured from the foot; the upper piece then leans
        // twice as far.
        var bend = new Vector3(MathF.Sin(lean * Rotations.Deg2Rad) * h * 0.25f, h * 0.5f, 0f);
        Prop(parent, SceneryMeshes.ThinCylinder, palette.Bark, foot + bend * 0.5f, new Vector3(0.35f, h * 0.52f, 0.35f), Rotations.FromEuler(0f, 0f, -lean));
        var top = foot + bend + new Vector3(MathF.Sin(lean * 2f * Rotations.Deg2Rad) * h * 0.25f, h * 0.48f, 0f);
        // Foot plus bend is the joint, so this is the midpoint between joint and top.
        Prop(parent, SceneryMeshes.ThinCylinder, palette.Bark, (foot + bend + top) * 0.5f, new Vector3(0.3f, h * 0.5f, 0.3f), Rotations.FromEuler(0f, 0f, -lean * 2f));
        for (int i = 0; i < 5; i++)
        {
            float heading = i * 72f + r * 40f;
            var turn = Rotations.FromEuler(0f, heading, 0f);
            var tip = Vector3.Transform(new Vector3(h * 0.2f, -0.3f, 0f), turn);
            // The right-hand rotation applies first: the blade droops about its own Z, then turns
            // to its heading. Swapped, the fronds would not all droop outward.
            Prop(parent, Mesh.Cube, palette.Leaves, top + tip, new Vector3(h * 0.42f, 0.12f, 0.8f), turn * Rotations.FromEuler(0f, 0f, -22f));
        }
    }

    /// <summary>A saguaro: a ribbed column with two arms turned up.</summary>
    private static void Cactus(GameObject parent, LevelPalette palette, Vector3 foot, float h, float r)
    {
        Prop(parent, SceneryMeshes.ThinCylinder, palette.Leaves, foot + new Vector3(0f, h * 0.5f, 0f), new Vector3(0.8f, h, 0.8f));
        Prop(parent, SceneryMeshes.SmallSphere, palette.Leaves, foot + new Vector3(0f, h, 0f), new Vector3(0.8f));
        // The arms shift oppositely with r: left from 0.35 h to 0.55 h, right from 0.5 h to 0.35
        // h.
        float left = h * (0.35f + r * 0.2f), right = h * (0.5f - r * 0.15f);
        Arm(-1f, left);
        Arm(1f, right);

        void Arm(float side, float at)
        {
            // Lies along X from 0.2 m to 1.1 m out, so it starts inside the column and ends within
            // the upright piece.
            Prop(parent, SceneryMeshes.ThinCylinder, palette.Leaves, foot + new Vector3(side * 0.65f, at, 0f), new Vector3(0.45f, 0.9f, 0.45f), Rotations.FromEuler(0f, 0f, 90f));
            Prop(parent, SceneryMeshes.ThinCylinder, palette.Leaves, foot + new Vector3(side * 1.05f, at + h * 0.15f, 0f), new Vector3(0.5f, h * 0.3f, 0.5f));
        }
    }
}
