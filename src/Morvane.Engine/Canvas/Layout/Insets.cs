using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Morvane.Engine;

/// <summary>
/// Distances from the four sides of a rectangle. Written as <c>20</c>, as <c>40 20</c> (sides, then top
/// and bottom) or as <c>10 20 30 40</c> (left, top, right, bottom).
/// </summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom) : IParsable<Insets>
{
    public Vector2 BottomLeft => new(Left, Bottom);

    public Vector2 TopRight => new(Right, Top);

    /// <summary>The width and the height that the insets take up.</summary>
    public Vector2 Total => BottomLeft + TopRight;

    public Rect Shrink(Rect rect) => Rect.FromCorners(rect.Min + BottomLeft, rect.Max - TopRight);

    public static Insets Parse(string s, IFormatProvider? provider) =>
        TryParse(s, provider, out var insets)
            ? insets
            : throw new FormatException($"Expected one, two or four numbers between spaces, not '{s}'.");

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out Insets result)
    {
        result = default;
        var words = s?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
        if (words.Length is not (1 or 2 or 4))
            return false;

        Span<float> sides = stackalloc float[4];
        for (var i = 0; i < sides.Length; i++)
        {
            if (!float.TryParse(words[i % words.Length], CultureInfo.InvariantCulture, out sides[i]))
                return false;
        }

        result = new Insets(sides[0], sides[1], sides[2], sides[3]);
        return true;
    }
}
