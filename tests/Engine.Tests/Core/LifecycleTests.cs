/*
 * Pins down the order and timing of component callbacks, and how objects are activated, destroyed,
 * found, built from templates and copied. A test builds a small hierarchy in its own TestWorld,
 * advances it with Step, and compares the log of a Probe with the exact expected sequence. Awake
 * and OnEnable run at once when a component is added to an active object, whereas Start waits for
 * the next step and comes ahead of that step's updates. The private components at the end act from
 * inside a callback or carry references for the copy test.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_RunInOrder_AwakeEnableStartThenSteps()
    {
        var world = new TestWorld();
        var probe = world.Runtime.CreateObject("a").AddComponent<Probe>();
        world.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, probe.Log);
    }

    /// <summary>
    /// Inactivity holds back Awake as well as Start. SetActive(true) runs Awake and OnEnable before
    /// it returns, and Start follows in the next step.
    /// </summary>
    [Fact]
    public void Start_IsSkippedForInactiveObject_UntilActivated()
    {
        var world = new TestWorld();
        var obj = world.Runtime.CreateObject("a");
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        world.Step(3);
        Assert.Empty(probe.Log);

        obj.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Log);
        world.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, probe.Log);
    }

    /// <summary>
    /// The child keeps its own ActiveSelf flag while its parent is off, which is why it comes back
    /// with the parent. Start is missing from the last log because it already ran in the first
    /// step.
    /// </summary>
    [Fact]
    public void DeactivatingParent_DisablesWholeHierarchy_AndStopsSteps()
    {
        var world = new TestWorld();
        var parent = world.Runtime.CreateObject("parent");
        var child = parent.CreateChild("child");
        var probe = child.AddComponent<Probe>();
        world.Step();
        probe.Log.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        world.Step(2);
        Assert.Equal(new[] { "OnDisable" }, probe.Log);

        parent.SetActive(true);
        world.Step();
        Assert.Equal(new[] { "OnDisable", "OnEnable", "FixedUpdate", "Update", "LateUpdate" }, probe.Log);
    }

    [Fact]
    public void DisabledComponent_GetsNoSteps_AndStartWaitsForEnable()
    {
        var world = new TestWorld();
        var obj = world.Runtime.CreateObject("a");
        var probe = obj.AddComponent<Probe>();
        // Awake and OnEnable have already run inside AddComponent, so disabling here adds
        // OnDisable and leaves Start pending until the component is enabled again.
        probe.Enabled = false;
        world.Step(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable" }, probe.Log);
        probe.Enabled = true;
        world.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, probe.Log);
    }

    [Fact]
    public void Destroy_IsBufferedToEndOfFrame()
    {
        var world = new TestWorld();
        var victim = world.Runtime.CreateObject("victim");
        var probe = victim.AddComponent<Probe>();
        var killer = world.Runtime.CreateObject("killer").AddComponent<DestroyInUpdate>();
        killer.Target = victim;
        world.Step();
        // The victim still gets its late step in the frame that destroyed it.
        Assert.Contains("LateUpdate", probe.Log);
        Assert.Equal("OnDestroy", probe.Log[^1]);
        Assert.True(victim.IsDestroyed);
        Assert.Null(world.Runtime.FindObject("victim"));
        int count = probe.Log.Count;
        // The killer still holds its target and calls Destroy on it again in this step; the
        // victim's log must not grow.
        world.Step();
        Assert.Equal(count, probe.Log.Count);
    }

    [Fact]
    public void Destroy_TakesChildrenWithIt()
    {
        var world = new TestWorld();
        var parent = world.Runtime.CreateObject("p");
        var childProbe = parent.CreateChild("c").AddComponent<Probe>();
        world.Step();
        world.Runtime.Destroy(parent);
        world.Step();
        // Comparing everything from OnDisable onward shows that the child is disabled before it is
        // destroyed, and that no callback comes between or after.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, childProbe.Log.Skip(childProbe.Log.IndexOf("OnDisable")));
        Assert.True(childProbe.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The probe is created in the middle of Update, so it wakes at once but misses that frame's
    /// LateUpdate; its first full round, Start included, is in the next step.
    /// </summary>
    [Fact]
    public void ComponentAddedDuringFrame_StartsNextFrame()
    {
        var world = new TestWorld();
        var spawner = world.Runtime.CreateObject("s").AddComponent<SpawnInUpdate>();
        world.Step();
        var spawned = spawner.Spawned!;
        Assert.Equal(new[] { "Awake", "OnEnable" }, spawned.Log);
        world.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, spawned.Log);
    }

    /// <summary>
    /// The hidden probe exists but is passed over while its object is inactive. The search also
    /// reaches below the root objects, as the probe on the nested child shows.
    /// </summary>
    [Fact]
    public void FindObjectOfType_SeesOnlyActiveObjectsOfLoadedScenes()
    {
        var world = new TestWorld();
        var hidden = world.Runtime.CreateObject("hidden");
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        Assert.Null(world.Runtime.FindObjectOfType<Probe>());
        var shown = world.Runtime.CreateObject("shown").CreateChild("deep").AddComponent<Probe>();
        Assert.Same(shown, world.Runtime.FindObjectOfType<Probe>());
    }

    /// <summary>
    /// Awake must come after the builder has finished: if AddComponent woke the reader at once,
    /// seen would hold the empty default instead of the value assigned two lines later.
    /// </summary>
    [Fact]
    public void Template_WakesAfterWholeHierarchyIsBuilt()
    {
        var world = new TestWorld();
        string? seen = null;
        var template = new Template("bike", root =>
        {
            var reader = root.AddComponent<ReadsFieldInAwake>();
            reader.Seen = s => seen = s;
            reader.Value = "set by the builder";
            root.CreateChild("wheel");
        });
        var bike = world.Runtime.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Equal("set by the builder", seen);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), bike.Transform.Position);
        Assert.NotNull(bike.Transform.Find("wheel"));
    }

    /// <summary>
    /// A reference to something inside the copied hierarchy must point to its counterpart in the
    /// copy, or the clone would drive the original's wheel. A reference to anything outside stays
    /// as it was.
    /// </summary>
    [Fact]
    public void Copy_RemapsReferencesInsideHierarchy_AndKeepsOutsideOnes()
    {
        var world = new TestWorld();
        var outside = world.Runtime.CreateObject("outside");
        var original = world.Runtime.CreateObject("rig");
        var wheel = original.CreateChild("wheel");
        var holder = original.AddComponent<Holder>();
        holder.Wheel = wheel.Transform;
        holder.Outside = outside;
        // One inner and one outer object in the same array show that remapping is decided per
        // element; the array itself must be a new one, so that changing the copy's leaves the
        // original's alone.
        holder.Parts = new[] { wheel, outside };
        holder.PartList = new List<Transform> { wheel.Transform };
        // An inactive child must still be copied, stay inactive and be found by Transform.Find.
        wheel.SetActive(false);

        var copy = world.Runtime.Instantiate(original);
        var copied = copy.GetComponent<Holder>()!;
        var copiedWheel = copy.Transform.Find("wheel")!;
        Assert.Equal("rig(Clone)", copy.Name);
        Assert.Same(copiedWheel, copied.Wheel);
        Assert.Same(outside, copied.Outside);
        Assert.Same(copiedWheel.GameObject, copied.Parts[0]);
        Assert.Same(outside, copied.Parts[1]);
        Assert.NotSame(holder.Parts, copied.Parts);
        Assert.Same(copiedWheel, copied.PartList[0]);
        Assert.False(copiedWheel.GameObject.ActiveSelf);
        Assert.Same(wheel.Transform, holder.Wheel);
    }

    /// <summary>
    /// Requests the destruction from inside Update, so that the rest of the frame is still to come
    /// when Destroy is called.
    /// </summary>
    private sealed class DestroyInUpdate : Component
    {
        public GameObject? Target;
        protected internal override void Update()
        {
            if (Target is not null) Destroy(Target);
        }
    }

    private sealed class SpawnInUpdate : Component
    {
        public Probe? Spawned;
        /// <summary>
        /// The ??= creates the probe in the first Update only; later steps keep the same one.
        /// </summary>
        protected internal override void Update() => Spawned ??= Runtime.CreateObject("spawned").AddComponent<Probe>();
    }

    private sealed class ReadsFieldInAwake : Component
    {
        public string Value = "";
        /// <summary>
        /// The empty default lets Awake run even when no callback has been assigned.
        /// </summary>
        public Action<string> Seen = _ => { };
        protected override void Awake() => Seen(Value);
    }

    /// <summary>
    /// Holds references in the forms a copy has to handle: a component, an object, an array and a
    /// list.
    /// </summary>
    private sealed class Holder : Component
    {
        public Transform? Wheel;
        public GameObject? Outside;
        public GameObject[] Parts = Array.Empty<GameObject>();
        public List<Transform> PartList = new();
    }
}
