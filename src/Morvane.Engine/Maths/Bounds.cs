/*
 * Stores a box as two opposite corners and derives its other measures from them.
 */
namespace Morvane.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2f;

    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2f;

    public static Bounds Around(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    /// <summary>
    /// Clamping changes only points outside, so points on the faces count as contained.
    /// </summary>
    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;
}
