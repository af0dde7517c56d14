namespace Morvane.Engine;

/// <summary>One rigid piece of something visible, described as a list of shapes and merged into a mesh.</summary>
public sealed class Model : DataAsset
{
    /// <summary>The shapes, groups and other models that make up the piece.</summary>
    public List<ModelPart> parts = [];

    /// <summary>Colour of the parts marked <c>paint</c>, unless the renderer's material gives another.</summary>
    public Color paint = Color.White;

    /// <summary>Colours to exchange throughout the model, which makes a variant of its base.</summary>
    public List<ColorSwap> recolor = [];

    private Mesh? _mesh;
    private Task<Mesh>? _baking;

    /// <summary>The merged triangles, built on first use unless <see cref="BakeAhead"/> began them.</summary>
    public Mesh Mesh => _mesh ??= _baking?.GetAwaiter().GetResult() ?? ModelBaker.Bake(this);

    /// <summary>Starts building the mesh on another thread, so that the frame that first shows it waits less.</summary>
    /// <remarks>A bake reads only the parts, which do not change once loaded, and gives the same mesh anywhere.</remarks>
    internal void BakeAhead() => _baking ??= _mesh is null ? Task.Run(() => ModelBaker.Bake(this)) : null;

    public override void Validate(ContentReport report)
    {
        report.Require(parts.Count > 0, "a model needs at least one part");
        report.Require(!Includes(parts, []), "a model cannot include itself");
        for (var i = 0; i < parts.Count; i++)
        {
            foreach (var problem in parts[i].FindProblems())
                report.Require(false, $"part {i + 1}: {problem}");
        }
    }

    private bool Includes(List<ModelPart> list, HashSet<Model> seen) =>
        list.Any(part =>
            part.model == this
            || Includes(part.parts, seen)
            || (part.model is { } other && seen.Add(other) && Includes(other.parts, seen))
        );
}

/// <summary>Shows one colour in place of another.</summary>
[ShortForm(nameof(from), nameof(to))]
public sealed class ColorSwap
{
    /// <summary>The colour as the parts give it.</summary>
    public Color from;

    /// <summary>The colour shown instead.</summary>
    public Color to;
}
