namespace Morvane.Engine;

/// <summary>What a model part is made of. Shapes from <see cref="Rectangle"/> on are flat and face up.</summary>
public enum PartShape
{
    Box,
    Wedge,
    Cylinder,
    Cone,
    Sphere,
    Extrusion,
    Rectangle,
    Disc,
    Polygon,
    Line,
    Ground,
}

public enum PartAxis
{
    X,
    Y,
    Z,
}

/// <summary>The coordinates that are negated to make mirror images of a part.</summary>
public enum PartMirror
{
    None,
    X,
    Z,
    Xz,
}

/// <summary>A shape, a group of parts or another model, with its place, look and copies.</summary>
public sealed class ModelPart
{
    private const int MostGroundCells = 200 * 200;

    /// <summary>The shape; unused when <see cref="model"/> or <see cref="parts"/> is given.</summary>
    public PartShape shape;

    /// <summary>Another model to include here.</summary>
    public Model? model;

    /// <summary>Parts that are placed, mirrored and repeated together.</summary>
    public List<ModelPart> parts = [];

    /// <summary>Full extent along x, y and z. Flat shapes ignore y.</summary>
    public Vector3 size = Vector3.One;

    /// <summary>Position of the centre.</summary>
    public Vector3 at;

    /// <summary>Rotation about the centre, in degrees.</summary>
    public Vector3 rotate;

    /// <summary>Scale about the centre, meant for groups and included models.</summary>
    public Vector3 scale = Vector3.One;

    /// <summary>How far the edges are rounded off, in units.</summary>
    public float bevel;

    /// <summary>Width and depth of the top, as shares of the bottom's.</summary>
    public Vector2 taper = Vector2.One;

    /// <summary>How far the top is shifted along x and z.</summary>
    public Vector2 lean;

    /// <summary>Direction of a cylinder or cone (y by default) or of an extrusion (x by default).</summary>
    public PartAxis? axis;

    /// <summary>Number of sides of a round shape.</summary>
    public int sides = 10;

    /// <summary>The outline of an extrusion or polygon, or the course of a line.</summary>
    public List<Vector2> points = [];

    /// <summary>Thickness of an extrusion or a line.</summary>
    public float width = 1f;

    /// <summary>Share of a disc's radius that is cut out, which makes it a ring.</summary>
    public float hole;

    /// <summary>Degrees of a disc that are drawn, clockwise from +z.</summary>
    public float arc = 360f;

    /// <summary>Size of the ground's facets, in units.</summary>
    public float cell = 2.5f;

    /// <summary>How far corners are moved at random, in units; makes rocks and stains.</summary>
    public float rough;

    /// <summary>Lights each triangle on its own instead of smoothing round shapes and bevels.</summary>
    public bool faceted;

    /// <summary>The colour, see-through if it has alpha. On an included model, its paint.</summary>
    public Color? color;

    /// <summary>A second colour: at a solid's top, a disc's rim, a rectangle's far end, the ground's patches.</summary>
    public Color? fade;

    /// <summary>Multiplies the colour by the model's paint. On an included model, passes the paint on.</summary>
    public bool paint;

    /// <summary>How much the part shines by itself, from 0 (lit) to 1 (unaffected by light).</summary>
    public float glow;

    /// <summary>Strength of the highlight, from 0 (matt) to 1 (glass).</summary>
    public float gloss;

    /// <summary>Adds its colour to what lies behind, like a pool of light.</summary>
    public bool additive;

    /// <summary>Whether a solid casts a shadow. Flat and see-through shapes never do.</summary>
    public bool shadow = true;

    /// <summary>Colours to exchange in this part and all that it holds.</summary>
    public List<ColorSwap> recolor = [];

    /// <summary>Adds mirror images across the parent's origin.</summary>
    public PartMirror mirror;

    /// <summary>Makes a regular row or circle of copies.</summary>
    public PartRepeat? repeat;

    /// <summary>Strews copies over an area around <see cref="at"/>.</summary>
    public PartScatter? scatter;

    internal bool IsFlat => shape >= PartShape.Rectangle;

    internal IEnumerable<string> FindProblems()
    {
        if (repeat is { count: < 1 } || scatter is { count: < 1 })
            yield return "count must be at least 1";
        if (scatter is not null && scatter.avoid.X >= scatter.area.X && scatter.avoid.Y >= scatter.area.Y)
            yield return "the scatter's area must be larger than what it avoids";
        if (scale.X * scale.Y * scale.Z == 0f)
            yield return "scale cannot be zero";
        if (model is not null && parts.Count > 0)
            yield return "give either a model or parts";

        var isShape = model is null && parts.Count == 0;
        foreach (var problem in isShape ? FindShapeProblems() : parts.SelectMany(part => part.FindProblems()))
            yield return problem;
    }

    private IEnumerable<string> FindShapeProblems()
    {
        if (size.X <= 0f || size.Z <= 0f || (size.Y <= 0f && !IsFlat) || width <= 0f)
            yield return "size and width must be positive";
        if (sides is < 3 or > 128)
            yield return "sides must be from 3 to 128";
        if (hole is < 0f or >= 1f)
            yield return "hole must be at least 0 and less than 1";
        if (shape is PartShape.Extrusion or PartShape.Polygon && !Outlines.IsSimple(points))
            yield return "points must outline an area without crossing or repeating themselves";
        if (shape is PartShape.Line && points.Count < 2)
            yield return "a line needs at least two points";
        if (shape is PartShape.Ground && (cell <= 0f || size.X * size.Z > MostGroundCells * cell * cell))
            yield return "cell is too small for a ground of this size";
    }
}
