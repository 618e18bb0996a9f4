using Engine.Core;

namespace Game.Menu;

/// <summary>Hides its object <see cref="seconds"/> after each time it is shown (notices).</summary>
public sealed class TimedHide : Component
{
    public float seconds = 3f;

    protected override void OnEnable() => Invoke(nameof(Hide), seconds);

    protected override void OnDisable() => CancelInvoke(nameof(Hide));

    public void Hide() => GameObject.SetActive(false);
}
