using Engine.Core;

namespace Game.City.OnFoot;

/// <summary>The on-screen walking pad's input sink: its buttons' presses go to the rider on foot that the manager points it at.</summary>
public sealed class WalkPad : Component
{
    public WalkingRider? Target;

    public void Hold(string control, bool down) => Target?.Hold(control, down);
}
