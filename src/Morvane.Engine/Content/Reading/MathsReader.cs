/*
 * Reads vectors, rotations, rectangles and curves from scalars or lists of numbers, with
 * ScalarReader parsing each number. The fixed-size types check the length of the list and report
 * the form they expected. Curves take the most work: ReadCurve checks all the keys first, and only
 * then does KeyAt work out the slopes from neighbouring keys.
 */
namespace Morvane.Engine;

/// <summary>Reads the types that content writes as a few numbers.</summary>
internal static class MathsReader
{
    public static Vector2 ReadVector2(ContentValue value) => new(ReadAxes(value, 2, "[x, y]"));

    public static Vector3 ReadVector3(ContentValue value) => new(ReadAxes(value, 3, "[x, y, z]"));

    public static Vector4 ReadVector4(ContentValue value) => new(ReadAxes(value, 4, "[x, y, z, w]"));

    /// <summary>
    /// Unlike the vectors, a cell does not accept a single number for both axes.
    /// </summary>
    public static Vector2Int ReadCell(ContentValue value) =>
        value is { IsList: true, Count: 2 }
            ? new(ScalarReader.ReadInt(value[0]), ScalarReader.ReadInt(value[1]))
            : throw value.Expected("[x, y]");

    /// <summary>
    /// A single number is a turn about the y axis: 90 means the same as [0, 90, 0].
    /// </summary>
    public static Quaternion ReadRotation(ContentValue value) =>
        Rotations.Euler(
            value.IsScalar ? new Vector3(0f, ScalarReader.ReadFloat(value), 0f) : ReadVector3(value)
        );

    public static Rect ReadRect(ContentValue value) =>
        ReadNumbers(value) is [var x, var y, var width, var height]
            ? new Rect(x, y, width, height)
            : throw value.Expected("[x, y, width, height]");

    public static Curve ReadCurve(ContentValue value)
    {
        if (value.IsScalar)
            return Curve.Constant(ScalarReader.ReadFloat(value));
        if (!value.IsList || value.Count == 0 || value.TypeName is not (null or Keywords.Smooth))
            throw value.Expected("a curve such as [[0, 0], [1, 1]] or !smooth [[0, 0], [1, 1]]");

        float[][] keys = [.. value.Items.Select(ReadNumbers)];
        for (var i = 0; i < keys.Length; i++)
        {
            // ReadNumbers gives an empty array for a key that is not a list, so such a key is
            // refused here too.
            if (keys[i].Length is < 2 or > 4)
                throw value[i].Expected("[time, value], with up to two slopes after them");
            // Times must rise strictly, since SlopeBefore divides by the difference between
            // neighbouring times.
            if (i > 0 && keys[i][0] <= keys[i - 1][0])
                throw value[i].Fault("expected the keys of a curve in rising order of time");
        }
        return new Curve(keys.Select((_, index) => KeyAt(keys, index, value.HasTag(Keywords.Smooth))));
    }

    /// <summary>The numbers of a list; none if the value is not a list.</summary>
    public static float[] ReadNumbers(ContentValue value) =>
        value.IsList ? [.. value.Items.Select(ScalarReader.ReadFloat)] : [];

    private static float[] ReadAxes(ContentValue value, int count, string form)
    {
        // One number fills every axis: 2 read as a Vector3 gives (2, 2, 2).
        if (value.IsScalar)
            return [.. Enumerable.Repeat(ScalarReader.ReadFloat(value), count)];
        return value.IsList && value.Count == count ? ReadNumbers(value) : throw value.Expected(form);
    }

    private static CurveKey KeyAt(float[][] keys, int index, bool smooth)
    {
        var key = keys[index];
        // With three numbers, key[^1] is key[2], so the one slope serves both sides. With four,
        // the third is the slope before the key and the fourth the slope after it.
        if (key.Length > 2)
            return new CurveKey(key[0], key[1], key[2], key[^1]);

        // For the smooth keys [0, 0], [1, 1], [2, 4], the middle one has slopes 1 and 3, which
        // become 2 * 1 * 3 / (1 + 3) = 1.5 on both sides.
        var before = SlopeBefore(keys, index);
        var after = SlopeBefore(keys, index + 1);
        // The harmonic mean, flat at peaks and at the ends, never overshoots the keys.
        if (smooth)
            before = after = before * after > 0f ? 2f * before * after / (before + after) : 0f;
        return new CurveKey(key[0], key[1], before, after);
    }

    /// <summary>
    /// Gives the slope of the segment that ends at the index. There is none before the first key or
    /// past the last, so both ends give 0, which also keeps the index in bounds.
    /// </summary>
    private static float SlopeBefore(float[][] keys, int index) =>
        index == 0 || index == keys.Length
            ? 0f
            : (keys[index][1] - keys[index - 1][1]) / (keys[index][0] - keys[index - 1][0]);
}
