namespace Morvane;

public static class OrdinalConverter
{
    /// <summary>The English ordinal, such as "21st". Numbers below 1 have no suffix.</summary>
    public static string ToOrdinal(int number) => FormattableString.Invariant($"{number}{SuffixOf(number)}");

    private static string SuffixOf(int number) =>
        number <= 0
            ? ""
            : (number % 100, number % 10) switch
            {
                (11 or 12 or 13, _) => "th",
                (_, 1) => "st",
                (_, 2) => "nd",
                (_, 3) => "rd",
                _ => "th",
            };
}
