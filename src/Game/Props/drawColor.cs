using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Props;

/// <summary>Level-editor marker: a solid box of the object's box collider size, centred on its origin, in <see cref="color"/>.</summary>
public sealed class drawColor : Component, IEditorMarker
{
    public Color color = new(1f, 0f, 0f, 0.25f);

    public void Draw(IMarkerCanvas canvas)
    {
        if (GetComponent<BoxCollider>() is not { } box) return;
        canvas.Box(Transform.LocalToWorldMatrix, Vector3.Zero, box.Size, color);
    }
}
