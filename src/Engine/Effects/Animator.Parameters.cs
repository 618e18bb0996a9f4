namespace Engine.Effects;

public sealed partial class Animator
{
    private Dictionary<string, bool> _bools = new();
    private Dictionary<string, float> _floats = new();
    private Dictionary<string, int> _ints = new();
    private HashSet<string> _triggers = new();
    private bool _restart;

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);

    /// <summary>Sets a trigger; it stays set until a trigger state of that name consumes it.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>A copy starts with the original's parameter values in its own tables, and takes its own resting pose.</summary>
    protected internal override void OnCloned()
    {
        _bools = new(_bools);
        _floats = new(_floats);
        _ints = new(_ints);
        _triggers = new(_triggers);
        _restAlphas = new();
        _restCaptured = false;
        CurrentState = null;
    }
}
