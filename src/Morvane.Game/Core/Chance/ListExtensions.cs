namespace Morvane;

public static class ListExtensions
{
    /// <summary>An element drawn from the given stream; the default for an absent or empty list.</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T>? list, RandomSource random) =>
        list is { Count: > 0 } ? list[random.Range(0, list.Count)] : default;
}
