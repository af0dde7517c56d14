/*
 * Bakes the models of its members into world-space meshes, split by a grid over X and Z. Draw
 * merges on first need and then hands out the same meshes each time. Adding or removing a member,
 * or destroying this behaviour, drops them, and the next draw merges anew. A change to a member's
 * pose, model or look, or to chunkSize, shows only after such a drop.
 */
namespace Morvane.Engine;

/// <summary>Draws the models below it, which must never move, merged into square chunks.</summary>
public sealed class StaticScenery : Renderer
{
    /// <summary>Side of a chunk. Smaller ones hide more of what is out of view but take more draw calls.</summary>
    public float chunkSize = 16f;

    private readonly List<ModelRenderer> _members = [];
    /// <summary>
    /// Null means that a merge is due; an empty array is a finished merge that had nothing to show.
    /// </summary>
    private Mesh[]? _chunks;

    public override void Validate(ContentReport report) => report.RequirePositive(chunkSize);

    public override void Draw(DrawList list)
    {
        foreach (var chunk in _chunks ??= Merge())
            list.AddScenery(chunk);
    }

    internal void Add(ModelRenderer member)
    {
        _members.Add(member);
        Drop();
    }

    internal void Remove(ModelRenderer member)
    {
        _members.Remove(member);
        Drop();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Drop();
    }

    private void Drop()
    {
        if (_chunks is { } chunks)
            Runtime.Rendering.Drop(chunks);
        _chunks = null;
    }

    private Mesh[] Merge()
    {
        var chunks = new Dictionary<(int, int), MeshBuilder>();
        foreach (var member in _members)
        {
            if (member.Model is { } model)
                Distribute(model.Mesh, PlaceAndColor(member, model), member.Shadows, chunks);
        }
        return [.. chunks.Values.Select(chunk => chunk.ToMesh())];
    }

    /// <summary>
    /// Returns world-space vertices with the member's look multiplied in. Vertices whose Finish.B
    /// is above 0 take paint and tint, the others the tint alone. B is then cleared, as the paint
    /// is already in the colour.
    /// </summary>
    private static MeshVertex[] PlaceAndColor(ModelRenderer member, Model model)
    {
        var look = member.Appearance;
        var tint = look.Tint.ToVector4();
        var paint = tint * (look.Paint ?? new Rgba(model.paint)).ToVector4();
        return Array.ConvertAll(
            MeshBuilder.Move(model.Mesh.Vertices, member.Transform.WorldMatrix),
            vertex =>
                vertex with
                {
                    Color = new Rgba(vertex.Color.ToVector4() * (vertex.Finish.B > 0 ? paint : tint)),
                    Finish = vertex.Finish with { R = look.IsUnlit ? byte.MaxValue : vertex.Finish.R, B = 0 },
                }
        );
    }

    /// <summary>Hands each triangle to the chunk that holds its middle.</summary>
    private void Distribute(
        Mesh mesh,
        MeshVertex[] vertices,
        ShadowCasting shadows,
        Dictionary<(int, int), MeshBuilder> chunks
    )
    {
        // Remembers for each source vertex the last chunk that took it and its index there, so
        // that neighbouring triangles share it. A vertex used by two chunks is copied into both.
        var copies = new (MeshBuilder? Chunk, int Index)[vertices.Length];
        int CopyInto(MeshBuilder chunk, int vertex)
        {
            if (copies[vertex].Chunk != chunk)
                copies[vertex] = (chunk, chunk.AddVertex(vertices[vertex]));
            return copies[vertex].Index;
        }

        foreach (var section in Enum.GetValues<MeshSection>())
        {
            var losesShadow = section == MeshSection.Casting && shadows == ShadowCasting.Off;
            var target = losesShadow ? MeshSection.Shadowless : section;
            var indices = mesh.IndicesOf(section);
            for (var i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var middle = (vertices[a].Position + vertices[b].Position + vertices[c].Position) / 3f;
                // Rounding centres the cells on multiples of chunkSize: with 16, a middle at X 20
                // gives 1.25 and so cell 1, which spans about 8 to 24. Height plays no part.
                var cell = ((int)MathF.Round(middle.X / chunkSize), (int)MathF.Round(middle.Z / chunkSize));
                if (!chunks.TryGetValue(cell, out var chunk))
                    chunks[cell] = chunk = new MeshBuilder();
                chunk.AddTriangle(CopyInto(chunk, a), CopyInto(chunk, b), CopyInto(chunk, c), target);
            }
        }
    }
}
