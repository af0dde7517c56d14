namespace Morvane.Engine;

/// <summary>The passes over the meshes of a frame, in the order of drawing.</summary>
public enum DrawPass
{
    Shadow,
    Opaque,
    Outline,

    /// <summary>The see-through parts of otherwise solid models.</summary>
    Translucent,

    /// <summary>Solid models that are fading or dissolving, and still hide what is behind them.</summary>
    Fading,

    /// <summary>Models with a see-through or additive material.</summary>
    Blended,
}

/// <summary>One copy of a mesh. X, Y and Z give its world coordinates from a vertex.</summary>
/// <param name="Effects">Whiteness, dissolve, whether it is unlit and whether it is additive.</param>
public readonly record struct MeshInstance(
    Vector4 X,
    Vector4 Y,
    Vector4 Z,
    Rgba Tint,
    Rgba Paint,
    Rgba Effects
)
{
    internal MeshInstance(
        in Matrix4x4 world,
        Rgba tint = default,
        Rgba paint = default,
        Rgba effects = default
    )
        : this(
            new(world.M11, world.M21, world.M31, world.M41),
            new(world.M12, world.M22, world.M32, world.M42),
            new(world.M13, world.M23, world.M33, world.M43),
            tint,
            paint,
            effects
        ) { }
}

/// <summary>The copies of a mesh that one draw call shows.</summary>
public sealed class DrawBatch(Mesh mesh, DrawPass pass, bool isMirrored)
{
    public Mesh Mesh => mesh;

    public DrawPass Pass => pass;

    /// <summary>Whether the copies are mirror images, whose triangles are wound the other way.</summary>
    public bool IsMirrored => isMirrored;

    public List<MeshInstance> Instances { get; } = [];

    /// <summary>The run of the mesh's indices that the pass draws.</summary>
    public (int First, int Count) Indices { get; } = IndicesFor(mesh, pass);

    internal static (int First, int Count) IndicesFor(Mesh mesh, DrawPass pass)
    {
        var solid = mesh.StartOf(MeshSection.Translucent);
        return pass switch
        {
            DrawPass.Shadow => (0, mesh.StartOf(MeshSection.Shadowless)),
            DrawPass.Opaque or DrawPass.Outline => (0, solid),
            DrawPass.Translucent => (solid, mesh.Indices.Length - solid),
            _ => (0, mesh.Indices.Length),
        };
    }
}
