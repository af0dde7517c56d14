namespace Morvane;

public static class ListExtensions
{
    /// <summary>An element drawn by the engine's chance; the default for an absent or empty list.</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T>? list) =>
        list is { Count: > 0 } ? list[EngineRuntime.Current.Random.Range(0, list.Count)] : default;
}
