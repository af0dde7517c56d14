namespace Morvane.Engine;

/// <summary>Finds what an author probably meant.</summary>
internal static class Spelling
{
    private const int MostListed = 12;

    /// <summary>The end of an error message: the nearest known name, or else all of them if they are few.</summary>
    public static string Hint(string written, IEnumerable<string> known)
    {
        var names = known.ToList();
        if (names.Count == 0)
            return "";

        var nearest = names.MinBy(name => Distance(written, name))!;
        if (Distance(written, nearest) <= Math.Max(2, written.Length / 3))
            return $"; did you mean '{nearest}'?";
        return names.Count <= MostListed ? $"; expected one of {string.Join(", ", names)}" : "";
    }

    /// <summary>The fewest single-letter edits between two names, whatever their case.</summary>
    private static int Distance(string first, string second)
    {
        int[] row = [.. Enumerable.Range(0, second.Length + 1)];
        foreach (var letter in first)
        {
            var diagonal = row[0]++;
            for (var i = 1; i < row.Length; i++)
            {
                var same = char.ToLowerInvariant(letter) == char.ToLowerInvariant(second[i - 1]);
                var best = Math.Min(diagonal + (same ? 0 : 1), Math.Min(row[i], row[i - 1]) + 1);
                (diagonal, row[i]) = (row[i], best);
            }
        }
        return row[^1];
    }
}
