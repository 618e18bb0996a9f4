using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A triangle mesh for static or kinematic scenery. A triangle collides from the side its winding faces
/// (counter-clockwise seen from outside); <see cref="DoubleSided"/> adds the back faces, for track that can be hit from below.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _triangles = [];
    private bool _doubleSided;

    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value; Changed(); }
    }

    /// <summary>Three vertex indices a triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set { _triangles = value; Changed(); }
    }

    public bool DoubleSided
    {
        get => _doubleSided;
        set { _doubleSided = value; Changed(); }
    }

    internal override void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> output)
    {
        if (_triangles.Length < 3) return;
        var vertices = new JVector[_vertices.Length];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = frame.ToBody(_vertices[i]);
        AddMesh(new TriangleMesh(vertices, _triangles, ignoreDegenerated: true), output);
        if (!_doubleSided) return;
        var reversed = new int[_triangles.Length - _triangles.Length % 3];
        for (int i = 0; i < reversed.Length; i += 3)
        {
            reversed[i] = _triangles[i];
            reversed[i + 1] = _triangles[i + 2];
            reversed[i + 2] = _triangles[i + 1];
        }
        AddMesh(new TriangleMesh(vertices, reversed, ignoreDegenerated: true), output);
    }

    private void AddMesh(TriangleMesh mesh, List<RigidBodyShape> output)
    {
        for (int i = 0; i < mesh.Indices.Length; i++) output.Add(new ColliderTriangleShape(this, mesh, i));
    }

    private protected override RigidBodyShape CreatePrimitive(Vector3 scale, out Vector3 center, out Quaternion orientation) =>
        throw new NotSupportedException("A mesh collider builds its triangles itself.");
}
