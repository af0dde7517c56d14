namespace Morvane.Engine;

/// <summary>The direction in which an image fills as its amount grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,

    /// <summary>Round the middle, from twelve o'clock.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>The part of an image that shows.</summary>
public readonly record struct Fill(FillDirection Direction, float Amount)
{
    public bool IsRadial => Direction is FillDirection.Clockwise or FillDirection.CounterClockwise;

    /// <summary>What a straight fill leaves of a rectangle. A radial one spans all of it.</summary>
    public Rect Cut(Rect rect)
    {
        var missing = rect.Size * (1f - Amount);
        var insets = Direction switch
        {
            FillDirection.Right => new Insets(0f, 0f, missing.X, 0f),
            FillDirection.Left => new Insets(missing.X, 0f, 0f, 0f),
            FillDirection.Up => new Insets(0f, missing.Y, 0f, 0f),
            FillDirection.Down => new Insets(0f, 0f, 0f, missing.Y),
            _ => default,
        };
        return insets.Shrink(rect);
    }
}
