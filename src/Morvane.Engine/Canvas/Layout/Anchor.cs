namespace Morvane.Engine;

/// <summary>Where a rectangle is fastened to its parent. The pivot is at the same place.</summary>
public enum Anchor
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,

    /// <summary>Fills the parent.</summary>
    Stretch,

    /// <summary>A band as wide as the parent, along its top, middle or bottom.</summary>
    StretchTop,
    StretchMiddle,
    StretchBottom,

    /// <summary>A band as high as the parent, along its left, centre or right.</summary>
    StretchLeft,
    StretchCenter,
    StretchRight,
}

internal static class AnchorExtensions
{
    /// <summary>The anchor's place in a rectangle, from (0, 0) at the bottom left to (1, 1).</summary>
    public static Vector2 Point(this Anchor anchor) =>
        anchor switch
        {
            Anchor.Top or Anchor.StretchTop => new(0.5f, 1f),
            Anchor.Bottom or Anchor.StretchBottom => new(0.5f, 0f),
            Anchor.Left or Anchor.StretchLeft => new(0f, 0.5f),
            Anchor.Right or Anchor.StretchRight => new(1f, 0.5f),
            Anchor.TopLeft => new(0f, 1f),
            Anchor.TopRight => new(1f, 1f),
            Anchor.BottomLeft => new(0f, 0f),
            Anchor.BottomRight => new(1f, 0f),
            _ => new(0.5f, 0.5f),
        };

    /// <summary>1 on each axis along which the anchor stretches, 0 on the others.</summary>
    public static Vector2 Span(this Anchor anchor) =>
        anchor switch
        {
            Anchor.Stretch => Vector2.One,
            Anchor.StretchTop or Anchor.StretchMiddle or Anchor.StretchBottom => Vector2.UnitX,
            Anchor.StretchLeft or Anchor.StretchCenter or Anchor.StretchRight => Vector2.UnitY,
            _ => Vector2.Zero,
        };
}
