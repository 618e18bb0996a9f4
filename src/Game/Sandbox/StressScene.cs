using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Sandbox;

/// <summary>A load test for the renderer: 2000 static boxes of a long track, 30 moving objects and a travelling camera under the sun, with shadows on high.</summary>
public static class StressScene
{
    public const int StaticBoxes = 2000;
    public const int MovingObjects = 30;

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 60f;
        camera.Transform.Position = new Vector3(0f, 14f, 34f);
        camera.Transform.LookAt(new Vector3(0f, 2f, -20f));
        // The camera travels down the field at riding speed, so the shadowed area keeps stepping along as it would in play.
        var dolly = camera.AddComponent<Dolly>();
        dolly.Velocity = new Vector3(0f, 0f, -12f);
        dolly.Distance = 90f;

        var sun = scene.CreateObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.LookAt(scene.Runtime.Rendering.Settings.SunDirection);
        sun.Color = scene.Runtime.Rendering.Settings.SunColor;

        var ground = scene.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
        var g = ground.AddComponent<MeshRenderer>();
        g.Mesh = Mesh.Quad;
        g.SharedMaterial = new Material("Ground", new Color(0.4f, 0.5f, 0.35f));
        g.Static = true;
        g.CastShadows = false;

        Material[] materials =
        [
            new("Track A", new Color(0.75f, 0.3f, 0.2f)),
            new("Track B", new Color(0.3f, 0.45f, 0.75f)),
            new("Track C", Color.White) { MainTexture = TextureSpec.Checker(Color.White, new Color(0.3f, 0.3f, 0.3f), 4) },
        ];
        // A 40 × 50 field of blocks of varying height, like a long stretch of track pieces seen from above.
        for (int i = 0; i < StaticBoxes; i++)
        {
            int col = i % 40;
            int row = i / 40;
            float h = 0.5f + ((col * 7 + row * 13) % 5) * 0.5f;
            var box = scene.CreateObject("Block");
            box.Transform.Position = new Vector3(-60f + col * 3f, h * 0.5f, 10f - row * 3f);
            box.Transform.LocalScale = new Vector3(2.4f, h, 2.4f);
            var r = box.AddComponent<MeshRenderer>();
            r.Mesh = (col + row) % 4 == 0 ? Mesh.Ramp : Mesh.Cube;
            r.SharedMaterial = materials[(col + row) % materials.Length];
            r.Static = true;
        }
        var mover = new Material("Mover", new Color(0.95f, 0.85f, 0.2f)) { Smoothness = 0.7f };
        for (int i = 0; i < MovingObjects; i++)
        {
            var obj = scene.CreateObject("Mover");
            obj.Transform.Position = new Vector3(-45f + (i % 10) * 10f, 5f, 5f - (i / 10) * 25f);
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = i % 2 == 0 ? Mesh.UnitSphere : Mesh.Cube;
            r.SharedMaterial = mover;
            obj.Transform.LocalScale = new Vector3(1.5f);
            var b = obj.AddComponent<Bobbing>();
            b.Phase = i * 0.7f;
            b.Speed = 0.8f + (i % 5) * 0.1f;
        }
    }
}
