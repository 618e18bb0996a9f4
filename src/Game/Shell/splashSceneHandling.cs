using Engine.Core;

namespace Game.Shell;

/// <summary>One step of a presentation such as the splash: <see cref="nextStep"/> hands over to <see cref="obj"/>.</summary>
public sealed class splashSceneHandling : Component
{
    public GameObject? obj;

    public void nextStep()
    {
        obj?.SetActive(true);
        GameObject.SetActive(false);
    }
}
