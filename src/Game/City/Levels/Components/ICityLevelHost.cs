using Engine.Core;

namespace Game.City.Levels.Components;

/// <summary>
/// What a city environment's <see cref="level"/> and its <see cref="camAnimController"/> need of the "StuntMode"
/// scene's manager: the level registers in <see cref="ls"/> and calls <see cref="Starts"/>; the skip hides
/// <see cref="SkipBtn"/>; the fly-over's end calls <see cref="SetPlayer"/>, and a camera animation's event <see cref="levelStart"/>.
/// </summary>
public interface ICityLevelHost
{
    level? ls { get; set; }

    GameObject? SkipBtn { get; }

    void Starts();

    void SetPlayer();

    void levelStart();
}
