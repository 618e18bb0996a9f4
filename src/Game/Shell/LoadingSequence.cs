using Engine.Core;

namespace Game.Shell;

/// <summary>Runs the loading scene's bindings: the splash ends after <see cref="splashSeconds"/>, then <see cref="Loading.CheckStart"/>.</summary>
public sealed class LoadingSequence : Component
{
    public float splashSeconds = 1.2f;
    public splashSceneHandling? splash;
    public Loading? loading;

    protected override void Start() => Invoke(nameof(EndSplash), splashSeconds);

    public void EndSplash()
    {
        splash?.nextStep();
        loading?.CheckStart();
    }
}
