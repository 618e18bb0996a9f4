using Engine.Core;
using Engine.Rendering;

namespace Game.Props;

/// <summary>Level-editor marker: a short ray along the object's forward axis and a cube of edge <see cref="GSize"/>, in <see cref="GColor"/>.</summary>
public sealed class GizmoObject : Component, IEditorMarker
{
    public Color GColor = Color.White;
    public float GSize = 1f;

    public void Draw(IMarkerCanvas canvas)
    {
        var p = Transform.Position;
        canvas.Line(p, p + Transform.Forward * 0.5f, GColor);
        canvas.Box(Transform.LocalToWorldMatrix, System.Numerics.Vector3.Zero, new System.Numerics.Vector3(GSize * GSize), GColor);
    }
}
