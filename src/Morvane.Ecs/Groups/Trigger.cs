namespace Morvane.Ecs;

/// <summary>A change to a matcher's group that a collector watches for.</summary>
public readonly record struct Trigger<TEntity>(Matcher<TEntity> Matcher, GroupChange Change)
    where TEntity : Entity
{
    public static implicit operator Trigger<TEntity>(Matcher<TEntity> matcher) => matcher.Added();
}

/// <summary>How a group's membership changed. A replaced component counts as both.</summary>
[Flags]
public enum GroupChange : byte
{
    None = 0,
    Added = 1,
    Removed = 2,
}
