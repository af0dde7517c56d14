namespace Morvane.Engine;

public enum ShapeKind
{
    Solid,

    /// <summary>The outline alone.</summary>
    Frame,

    /// <summary>What the rounded corners leave of the rectangle.</summary>
    Hole,
}

/// <summary>A rounded rectangle of any size. Lengths are in canvas units.</summary>
/// <param name="Radius">Of the corners; anything beyond half the size gives a pill or a disc.</param>
/// <param name="Outline">The width of the line along the inside of the border.</param>
/// <param name="Edge">The depth of the darker lower edge.</param>
/// <param name="Shine">The depth of the lighter upper edge.</param>
public readonly record struct Shape(
    float Radius,
    float Outline = 0f,
    float Edge = 0f,
    float Shine = 0f,
    ShapeKind Kind = ShapeKind.Solid
);

/// <summary>The colours of a shape: its face, which fades from top to bottom, and its outline.</summary>
public readonly record struct ShapeColors(Color Top, Color Bottom, Color Outline)
{
    public ShapeColors(Color color)
        : this(color, color, color) { }
}
