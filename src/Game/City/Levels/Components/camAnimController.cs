using Engine.Core;

namespace Game.City.Levels.Components;

/// <summary>
/// Passes the intro camera's events on to the manager: <see cref="StartLevel"/>, bound to both ends of the fly-over,
/// starts the ride. Needs <see cref="lvlScript"/>, the level whose manager hears it.
/// </summary>
// The name is the one level designers know the behaviour by.
#pragma warning disable CS8981
public sealed class camAnimController : Component
#pragma warning restore CS8981
{
    public level? lvlScript;

    public void StartLevel() => lvlScript?.gm?.levelStart();
}
