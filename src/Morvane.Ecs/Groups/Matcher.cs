namespace Morvane.Ecs;

/// <summary>
/// Selects entities that have all of some components, at least one of some, and none of others.
/// Matchers are immutable, and equal when those three lists are.
/// </summary>
public sealed class Matcher<TEntity> : IEquatable<Matcher<TEntity>>
    where TEntity : Entity
{
    private readonly int[] _all;
    private readonly int[] _any;
    private readonly int[] _none;
    private readonly IReadOnlyList<string> _names;
    private readonly int _hash;

    private Matcher(int[] all, int[] any, int[] none, IReadOnlyList<string> names)
    {
        (_all, _any, _none, _names) = (all, any, none, names);
        _hash = Indices.Aggregate(HashCode.Combine(all.Length, any.Length), HashCode.Combine);
    }

    /// <summary>Every component whose coming or going can change the outcome.</summary>
    internal IEnumerable<int> Indices => _all.Union(_any).Union(_none);

    /// <summary>The start from which a context's matcher class builds its compound matchers.</summary>
    public static Matcher<TEntity> Blank(IReadOnlyList<string> componentNames) =>
        new([], [], [], componentNames);

    /// <summary>The matcher of each single component, by index.</summary>
    public static Matcher<TEntity>[] OfEach(IReadOnlyList<string> componentNames) =>
        [.. componentNames.Select((_, index) => Of(index, componentNames))];

    internal static Matcher<TEntity> Of(int index, IReadOnlyList<string> componentNames) =>
        new([index], [], [], componentNames);

    public Matcher<TEntity> AllOf(params int[] indices) => new(Merge(_all, indices), _any, _none, _names);

    public Matcher<TEntity> AnyOf(params int[] indices) => new(_all, Merge(_any, indices), _none, _names);

    public Matcher<TEntity> NoneOf(params int[] indices) => new(_all, _any, Merge(_none, indices), _names);

    public Matcher<TEntity> AllOf(params Matcher<TEntity>[] matchers) => AllOf(IndicesOf(matchers));

    public Matcher<TEntity> AnyOf(params Matcher<TEntity>[] matchers) => AnyOf(IndicesOf(matchers));

    public Matcher<TEntity> NoneOf(params Matcher<TEntity>[] matchers) => NoneOf(IndicesOf(matchers));

    /// <summary>An entity joined the group, or one of the matched components was replaced.</summary>
    public Trigger<TEntity> Added() => new(this, GroupChange.Added);

    /// <summary>An entity left the group, or one of the matched components was replaced.</summary>
    public Trigger<TEntity> Removed() => new(this, GroupChange.Removed);

    public Trigger<TEntity> AddedOrRemoved() => new(this, GroupChange.Added | GroupChange.Removed);

    public bool Matches(TEntity entity)
    {
        foreach (var index in _all)
        {
            if (!entity.HasComponent(index))
                return false;
        }

        return (_any.Length == 0 || HasAny(entity, _any)) && !HasAny(entity, _none);
    }

    public bool Equals(Matcher<TEntity>? other) =>
        ReferenceEquals(this, other)
        || (
            other is not null
            && _all.SequenceEqual(other._all)
            && _any.SequenceEqual(other._any)
            && _none.SequenceEqual(other._none)
        );

    public override bool Equals(object? other) => Equals(other as Matcher<TEntity>);

    public override int GetHashCode() => _hash;

    public override string ToString()
    {
        (string Name, int[] Indices)[] lists = [("AllOf", _all), ("AnyOf", _any), ("NoneOf", _none)];
        return string.Join(
            '.',
            lists
                .Where(list => list.Indices.Length > 0)
                .Select(list => $"{list.Name}({string.Join(", ", list.Indices.Select(i => _names[i]))})")
        );
    }

    private static bool HasAny(TEntity entity, int[] indices)
    {
        foreach (var index in indices)
        {
            if (entity.HasComponent(index))
                return true;
        }

        return false;
    }

    private static int[] Merge(int[] first, int[] second) => [.. first.Union(second).Order()];

    private static int[] IndicesOf(Matcher<TEntity>[] matchers) =>
        Array.ConvertAll(
            matchers,
            matcher =>
                matcher is { _all: [var index], _any: [], _none: [] }
                    ? index
                    : throw new EcsException(
                        $"Could not combine {matcher}: it is not the matcher of one component!",
                        "Chain the lists instead, as in AllOf(a, b).AnyOf(c, d).NoneOf(e)."
                    )
        );
}
