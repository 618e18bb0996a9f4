using Engine.Core;

namespace Game.Props;

/// <summary>Tells <see cref="playerInput"/> never to switch control schemes by itself, at start and on each call.</summary>
public sealed class MobileDisableAutoSwitchControls : Component
{
    public IControlSchemeSwitching? playerInput;

    protected override void Start() => DisableAutoSwitchControls();

    public void DisableAutoSwitchControls()
    {
        if (playerInput is not null) playerInput.AutoSwitchControlSchemes = false;
    }
}
