/*
 * Builds the course's backdrop under one "Scenery" child: grass, hills, marker posts and trees.
 * Build works out places and sizes from loop indices, so the layout is the same on every run, and
 * Piece turns each into a static mesh object. Pieces get no collider, so a bike cannot hit them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.TestCourse;

/// <summary>Things to ride past: distance posts along the back edge, trees, and hills on the horizon, so speed reads on screen.</summary>
internal static class CourseScenery
{
    public static void Build(GameObject course)
    {
        var scenery = course.CreateChild("Scenery");
        var grass = new Material("Grass", new Color(0.36f, 0.55f, 0.25f)) { Smoothness = 0.02f };
        var hill = new Material("Hill", new Color(0.42f, 0.58f, 0.33f)) { Smoothness = 0.02f };
        var postA = new Material("PostRed", new Color(0.85f, 0.15f, 0.12f));
        var postB = new Material("PostWhite", new Color(0.92f, 0.92f, 0.9f));
        var bark = new Material("Bark", new Color(0.35f, 0.24f, 0.15f));
        var leaves = new Material("Leaves", new Color(0.2f, 0.45f, 0.18f)) { Smoothness = 0.05f };

        // The grass top lies at -0.6 + 0.5 = -0.1, just under the course's flat stretches at
        // height 0.
        Piece(scenery, Mesh.Cube, grass, new Vector3(140f, -0.6f, -40f), new Vector3(600f, 1f, 70f));
        Piece(scenery, Mesh.Cube, grass, new Vector3(140f, -0.6f, 22f), new Vector3(600f, 1f, 38f));
        for (int i = 0; i < 14; i++)
        {
            float x = -40f + i * 30f;
            // The remainder varies the hills without randomness: i = 1 gives 30 + 17 = 47, within
            // a range of 30 to 49.
            float size = 30f + (i * 37 % 20);
            Piece(scenery, Mesh.UnitSphere, hill, new Vector3(x, -size * 0.25f, -110f - (i * 13 % 30)), new Vector3(size * 2.2f, size, size));
        }
        for (int i = 0; i <= 64; i++)
        {
            // Posts run from x = -20 to 300, the wall's face.
            float x = -20f + i * 5f;
            Piece(scenery, Mesh.Cube, i % 2 == 0 ? postA : postB, new Vector3(x, 0.5f, -CourseTrack.Width * 0.5f - 0.3f), new Vector3(0.15f, 1f, 0.15f));
        }
        for (int i = 0; i < 36; i++)
        {
            // Remainders break up the even spacing: i = 1 gives x = -18, z = -23, h = 5.
            float x = -30f + i * 10f + (i * 7 % 5);
            float z = -12f - (i * 11 % 14);
            float h = 3f + (i * 5 % 3);
            Piece(scenery, Mesh.UnitCylinder, bark, new Vector3(x, h * 0.5f - 0.5f, z), new Vector3(0.4f, h, 0.4f));
            Piece(scenery, Mesh.UnitSphere, leaves, new Vector3(x, h + 0.6f, z), new Vector3(2.6f, 2.8f, 2.6f));
        }
    }

    private static void Piece(GameObject parent, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var piece = parent.CreateChild(mesh.Name);
        piece.Transform.Position = position;
        piece.Transform.LocalScale = scale;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Static = true;
    }
}
