/*
 * Checks which renderers, lights and cameras the runtime's registry lists, and when its static
 * version number moves. Objects are made through a real runtime, then switched, retagged or
 * destroyed, and the registry is read afterwards. The version number tells whoever batches static
 * renderers to regroup, so tests save it before a change and require a higher one after. Material
 * tests cover the split between a shared material and a renderer's own copy.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderRegistryTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so registries are not shared
    /// between tests.
    /// </summary>
    private readonly Runtime _runtime = new() { RethrowComponentExceptions = true };
    private RenderRegistry Registry => _runtime.Rendering.Registry;

    /// <summary>
    /// The renderer is filled in after it has been added, so the registry has to follow later
    /// changes, including the move to the static list when the flag is set last.
    /// </summary>
    private MeshRenderer Renderer(string name, bool isStatic = false)
    {
        var go = _runtime.CreateObject(name);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cube;
        r.SharedMaterial = new Material(name, Color.White);
        r.Static = isStatic;
        return r;
    }

    [Fact]
    public void Renderers_JoinOnEnable_AndLeaveOnDisableDeactivateAndDestroy()
    {
        var a = Renderer("a");
        var b = Renderer("b");
        var c = Renderer("c");
        // Sorted by name, so the order in which the registry lists its renderers is not part of
        // the check.
        Assert.Equal([a, b, c], Registry.DynamicRenderers.OrderBy(r => r.Name));

        a.Enabled = false;
        Assert.DoesNotContain(a, Registry.DynamicRenderers);
        b.GameObject.SetActive(false);
        Assert.Equal([c], Registry.DynamicRenderers);

        a.Enabled = true;
        b.GameObject.SetActive(true);
        _runtime.Destroy(c.GameObject);
        // Destroying needs a frame to take effect here, whereas the disabling and deactivating
        // above are checked without one.
        new ManualDriver(_runtime).Step();
        Assert.Equal([a, b], Registry.DynamicRenderers.OrderBy(r => r.Name));
    }

    [Fact]
    public void StaticRenderers_AreListedApart_AndEveryChangeBumpsTheVersion()
    {
        var s = Renderer("s", isStatic: true);
        var d = Renderer("d");
        Assert.Equal([s], Registry.StaticRenderers);
        Assert.Equal([d], Registry.DynamicRenderers);

        int v = Registry.StaticVersion;
        s.Enabled = false;
        Assert.Empty(Registry.StaticRenderers);
        Assert.True(Registry.StaticVersion > v);

        v = Registry.StaticVersion;
        d.Static = true;
        Assert.Equal([d], Registry.StaticRenderers);
        Assert.Empty(Registry.DynamicRenderers);
        Assert.True(Registry.StaticVersion > v);

        v = Registry.StaticVersion;
        // Read for its side effect: the getter swaps in a private copy of the material, which
        // changes what the renderer can be batched with.
        _ = d.Material;
        Assert.True(Registry.StaticVersion > v, "a static piece taking its own material must leave its batch");
    }

    /// <summary>
    /// Each entry changes one value that batches are grouped by. A new grouping property needs an
    /// entry here, or a missed version bump goes unnoticed.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>> BatchKeyChanges => new()
    {
        { "mesh", r => r.Mesh = Mesh.Ramp },
        { "shared material", r => r.SharedMaterial = new Material("other", Color.Red) },
        { "cast shadows", r => r.CastShadows = false },
        { "receive shadows", r => r.ReceiveShadows = false },
    };

    [Theory]
    [MemberData(nameof(BatchKeyChanges))]
    public void StaticRenderer_ChangingWhatItIsBatchedBy_Regroups(string _, Action<MeshRenderer> change)
    {
        var s = Renderer("s", isStatic: true);
        int v = Registry.StaticVersion;
        change(s);
        Assert.True(Registry.StaticVersion > v);
    }

    [Fact]
    public void Material_GivesTheRendererItsOwnCopy_LeavingTheSharedOneAlone()
    {
        var shared = new Material("paint", Color.White);
        var a = Renderer("a");
        var b = Renderer("b");
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        a.Material!.SetColor("_SpecColor", Color.Red);
        Assert.Equal(Color.White, shared.Tint);
        Assert.Same(shared, b.SharedMaterial);
        // Once the private copy exists, the shared property returns it too, so it no longer leads
        // to the material first assigned.
        Assert.Same(a.Material, a.SharedMaterial);
    }

    [Fact]
    public void CopiedRenderer_RegistersItself_WithItsOwnMaterial()
    {
        var a = Renderer("a");
        a.Material!.SetColor("_SpecColor", Color.Red);
        var copy = _runtime.Instantiate(a.GameObject).GetComponent<MeshRenderer>()!;
        Assert.Contains(copy, Registry.DynamicRenderers);
        Assert.Contains(a, Registry.DynamicRenderers);
        // Blue goes to the copied renderer after red was set on the first one; if both held one
        // material, the red below would be lost.
        copy.Material!.SetColor("_SpecColor", Color.Blue);
        Assert.Equal(Color.Red, a.Material!.Tint);
    }

    [Fact]
    public void LightsAndCameras_AreListedWhileEnabled_AndTheTaggedCameraIsMain()
    {
        var sun = _runtime.CreateObject("sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        var lamp = _runtime.CreateObject("lamp").AddComponent<Light>();
        Assert.Same(sun, Registry.Sun);
        sun.Enabled = false;
        // The lamp is still enabled, so null shows that a light left at its default type is not
        // taken as the sun.
        Assert.Null(Registry.Sun);
        Assert.Equal([lamp], Registry.Lights);

        var deep = _runtime.CreateObject("deep").AddComponent<Camera>();
        deep.Depth = 5;
        var main = _runtime.CreateObject("main").AddComponent<Camera>();
        // With no camera tagged, the one with depth 5 is chosen. The tag then outranks that depth,
        // and deactivating the tagged camera falls back to the deep one.
        Assert.Same(deep, _runtime.Rendering.MainCamera);
        main.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(main, _runtime.Rendering.MainCamera);
        main.GameObject.SetActive(false);
        Assert.Same(deep, _runtime.Rendering.MainCamera);
    }
}
