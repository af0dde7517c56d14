namespace Morvane.Engine;

/// <summary>The figure cut out of a quad.</summary>
public enum QuadShape
{
    /// <summary>A round spot that fades towards its rim.</summary>
    Soft,
    Disc,
    Ring,
    Square,

    /// <summary>A four-pointed sparkle.</summary>
    Star,
}

/// <summary>A cross-section of a ribbon.</summary>
public readonly record struct RibbonPoint(Vector3 Position, float Width, Color Color);

/// <param name="Corner">Place within the quad, from -1 to 1.</param>
/// <param name="Style">The shape's number, a ring's width and whether it is additive.</param>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Corner, Rgba Color, Rgba Style);
