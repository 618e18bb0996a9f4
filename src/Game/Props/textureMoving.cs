using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Props;

/// <summary>
/// Scrolls the main texture of its renderer's own material every physics step: the offset is the game clock times the
/// speeds (texture widths a second), so it jumps when they change. <see cref="DoActivateTrigger"/> pauses and resumes it.
/// </summary>
public sealed class textureMoving : Component
{
    public float horizontalScrollSpeed = 0.25f;
    public float verticalScrollSpeed = 0.25f;
    public bool scroll = true;

    private MeshRenderer? _renderer;

    protected override void Start() => _renderer = GetComponent<MeshRenderer>();

    protected override void FixedUpdate()
    {
        if (!scroll || _renderer?.Material is not { } material) return;
        float t = (float)Time.Now;
        material.SetTextureOffset(Material.MainTextureProperty, new Vector2(t * horizontalScrollSpeed, t * verticalScrollSpeed));
    }

    public void DoActivateTrigger() => scroll = !scroll;
}
