namespace Game.Props;

/// <summary>An input component that may switch control schemes by itself when another device is used (the on-foot player input).</summary>
public interface IControlSchemeSwitching
{
    bool AutoSwitchControlSchemes { get; set; }
}
