using Engine.Core;

namespace Engine.UI;

/// <summary>Fades, locks or makes pointer-transparent a whole subtree of widgets at once.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
