namespace Engine.Raylib.Rendering;

/// <summary>The moving pieces of one frame that share a material and take shadows alike, merged to draw in one call.</summary>
internal sealed class DynamicBatch : IDisposable
{
    public Engine.Rendering.Material Material { get; private set; } = null!;
    public bool ReceiveShadows { get; private set; }
    public MergedGeometry Geometry { get; } = new(normals: true);
    public MergedMeshBuffers Buffers { get; } = new();

    /// <summary>Bit i set: the frame's lamp i reaches one of the pieces.</summary>
    public int Lamps { get; set; }

    /// <summary>The collecting pass that last emptied it: the pieces of that pass are the ones merged.</summary>
    public long Pass { get; set; } = -1;

    /// <summary>The collecting pass that last counted its pieces, in view or not.</summary>
    public long Kept { get; set; } = -1;

    /// <summary>Vertices and indices of all its pieces in the last pass: the room its arrays keep.</summary>
    public int NeededVertices { get; set; }
    public int NeededIndices { get; set; }

    /// <summary>Takes the batch (new, or set aside by another material) for a material's pieces.</summary>
    public void Bind(Engine.Rendering.Material material, bool receiveShadows)
    {
        Material = material;
        ReceiveShadows = receiveShadows;
        Pass = -1;
        Kept = -1;
    }

    public void Dispose() => Buffers.Dispose();
}
