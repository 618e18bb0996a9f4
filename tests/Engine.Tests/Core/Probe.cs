/*
 * Lets a test compare lifecycle callbacks as a plain list of names, in the order they ran.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Records every lifecycle callback it receives into a shared log.</summary>
internal sealed class Probe : Component
{
    public List<string> Log = new();
    public string Label = "";

    /// <summary>
    /// With Label "a", Awake is logged as "a.Awake". On an active object Awake runs inside
    /// AddComponent, before a label can be set, so it is logged bare.
    /// </summary>
    private void Add(string what) => Log.Add(Label.Length == 0 ? what : $"{Label}.{what}");

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void OnDisable() => Add("OnDisable");
    protected override void Start() => Add("Start");
    protected internal override void FixedUpdate() => Add("FixedUpdate");
    protected internal override void Update() => Add("Update");
    protected internal override void LateUpdate() => Add("LateUpdate");
    protected override void OnDestroy() => Add("OnDestroy");
}
