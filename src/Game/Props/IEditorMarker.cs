namespace Game.Props;

/// <summary>A marker drawn only in the debug view (the level editor's picture of the scene); it has no effect on play.</summary>
public interface IEditorMarker
{
    void Draw(IMarkerCanvas canvas);
}
