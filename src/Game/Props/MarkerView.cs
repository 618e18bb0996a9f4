/*
 * Draws editor markers with ordinary mesh objects. LateUpdate restarts the piece count and has
 * each marker call back into Line, Sphere or Box, which all end in Piece; that takes the next
 * pooled renderer or adds one. Whatever the frame did not use is then hidden. The pool only grows,
 * up to the busiest frame's count.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Game.Props;

/// <summary>
/// The debug view of the level editor's markers: <see cref="ToggleKey"/> shows or hides every <see cref="IEditorMarker"/>
/// of the loaded scenes, drawn each frame with a pool of plain mesh pieces (lines as thin boxes) that it reuses.
/// </summary>
public sealed class MarkerView : Component, IMarkerCanvas
{
    public const Key ToggleKey = Key.F3;
    private const float LineThickness = 0.04f;

    private readonly List<MeshRenderer> _pool = new();
    /// <summary>
    /// One material per distinct colour, kept for reuse; a marker that keeps changing colour adds
    /// an entry for each new one.
    /// </summary>
    private readonly Dictionary<Color, Material> _materials = new();
    /// <summary>
    /// Both the count of pieces drawn and the index of the next free one in the pool.
    /// </summary>
    private int _used;

    public bool Showing { get; set; }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(ToggleKey)) Showing = !Showing;
    }

    protected override void LateUpdate()
    {
        _used = 0;
        if (Showing)
            foreach (var marker in Runtime.FindObjectsOfType<IEditorMarker>()) marker.Draw(this);
        // If 10 pieces were drawn last frame and 6 now, pieces 6 to 9 are hidden; when the view is
        // off, _used is 0 and all go.
        for (int i = _used; i < _pool.Count; i++)
            if (_pool[i].GameObject.ActiveSelf) _pool[i].GameObject.SetActive(false);
    }

    /// <summary>Pieces drawn this frame.</summary>
    public int PieceCount => _used;

    public void Line(Vector3 from, Vector3 to, Color color)
    {
        var d = to - from;
        float length = d.Length();
        // A line of almost no length has no direction to turn the box to.
        if (length < 1e-5f) return;
        // The box's z axis runs along the line. Within about 8 degrees of vertical the up vector
        // changes to x, as y would be nearly parallel to the line and leave the rotation
        // undefined.
        Piece(Mesh.Cube, color, (from + to) * 0.5f, Rotations.LookRotation(d, MathF.Abs(d.Y) > 0.99f * length ? Vector3.UnitX : Vector3.UnitY),
            new Vector3(LineThickness, LineThickness, length));
    }

    public void Sphere(Vector3 centre, float radius, Color color) =>
        Piece(Mesh.UnitSphere, color, centre, Quaternion.Identity, new Vector3(radius * 2f));

    public void Box(Matrix4x4 world, Vector3 centre, Vector3 size, Color color)
    {
        // The centre is scaled, then rotated, then moved: with a scale of 2, a centre of (1, 0, 0)
        // lies 2 units along the object's own x axis.
        Matrix4x4.Decompose(world, out var scale, out var rotation, out var translation);
        Piece(Mesh.Cube, color, translation + Vector3.Transform(centre * scale, rotation), rotation, size * scale);
    }

    private void Piece(Mesh mesh, Color color, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (_used == _pool.Count)
        {
            var obj = GameObject.CreateChild("Marker");
            _pool.Add(obj.AddComponent<MeshRenderer>());
        }
        var renderer = _pool[_used++];
        // Everything is set anew because the piece may have been another shape in another colour
        // last frame.
        renderer.CastShadows = false;
        renderer.Mesh = mesh;
        if (!_materials.TryGetValue(color, out var material))
            _materials[color] = material = new Material("Marker", color) { Emission = color * 0.6f };
        renderer.SharedMaterial = material;
        var t = renderer.Transform;
        t.SetPositionAndRotation(position, rotation);
        t.LocalScale = scale;
        if (!renderer.GameObject.ActiveSelf) renderer.GameObject.SetActive(true);
    }
}
