using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Track.Levels.Environments;

public static partial class TrackEnvironment
{
    /// <summary>
    /// The horizon in two rows behind the course: near hills (or dunes, or low blocks) and a far range in the theme's
    /// shape, the peaks capped with snow, ice or a lava glow.
    /// </summary>
    private static void BuildSkyline(GameObject scenery, LevelPalette palette, Random random, float floor, float high, float end)
    {
        var shape = palette.Theme.Skyline;
        for (float x = -150f; x < end + 150f; x += 45f + (float)random.NextDouble() * 30f)
        {
            float size = 40f + (float)random.NextDouble() * 40f;
            var at = new Vector3(x, floor - size * 0.2f, -90f - (float)random.NextDouble() * 40f);
            if (shape == Skyline.Blocks)
                Backdrop(Prop(scenery, Mesh.Cube, palette.Hill, at with { Y = floor + size * 0.25f }, new Vector3(size * 0.5f, size * 0.5f, size * 0.4f)));
            else
            {
                float flat = shape is Skyline.Dunes or Skyline.Mesas ? 0.35f : 0.7f;
                Backdrop(Prop(scenery, SceneryMeshes.FarDome, palette.Hill, at, new Vector3(size * 1.6f, size * flat, size)));
            }
        }
        for (float x = -300f; x < end + 300f; x += 70f + (float)random.NextDouble() * 60f)
        {
            float tall = high - floor + 12f + (float)random.NextDouble() * 35f;
            var foot = new Vector3(x, floor, -170f - (float)random.NextDouble() * 50f);
            switch (shape)
            {
                case Skyline.Peaks:
                    Backdrop(Prop(scenery, SceneryMeshes.Cone, palette.Mountain, foot + new Vector3(0f, tall * 0.8f, 0f), new Vector3(tall * 2.2f, tall * 1.6f, tall * 1.4f)));
                    // The cap is the mountain's own tip, a little wider and higher: exactly on its slopes, the two
                    // surfaces fought for the same depth and the cap flickered in stripes.
                    Backdrop(Prop(scenery, SceneryMeshes.Cone, palette.Peak, foot + new Vector3(0f, tall * 1.37f, 0f), new Vector3(tall * 0.69f, tall * 0.48f, tall * 0.44f)));
                    break;
                case Skyline.Mesas:
                    Backdrop(Prop(scenery, SceneryMeshes.ThinCylinder, palette.Mountain, foot + new Vector3(0f, tall * 0.5f, 0f), new Vector3(tall * 1.8f, tall, tall * 1.2f)));
                    break;
                case Skyline.Blocks:
                    float wide = 14f + (float)random.NextDouble() * 20f;
                    Backdrop(Prop(scenery, Mesh.Cube, palette.Mountain, foot + new Vector3(0f, tall, 0f), new Vector3(wide, tall * 2f, wide)));
                    break;
                default:
                    float squash = shape == Skyline.Dunes ? 0.5f : 2f;
                    Backdrop(Prop(scenery, SceneryMeshes.FarDome, palette.Mountain, foot, new Vector3(tall * 2.6f, tall * squash, tall * 1.2f)));
                    break;
            }
        }
    }
}
