namespace Morvane.Ecs;

/// <summary>
/// The entities that a matcher selects, kept up to date by the context. Replacing a component raises
/// <see cref="EntityRemoved"/> and then <see cref="EntityAdded"/>, but does not move the entity.
/// </summary>
public sealed class Group<TEntity> : EntitySet<TEntity>
    where TEntity : Entity
{
    internal Group(int id, Matcher<TEntity> matcher)
        : base(id) => Matcher = matcher;

    /// <summary>Gives the entity and the component whose change brought it in.</summary>
    public event Action<TEntity, IComponent>? EntityAdded;

    /// <summary>Gives the entity and the component whose change took it out.</summary>
    public event Action<TEntity, IComponent>? EntityRemoved;

    public Matcher<TEntity> Matcher { get; }

    /// <summary>The only member, or null when there is none.</summary>
    public TEntity? GetSingleEntity() => Count <= 1 ? Newest : throw NotSingle();

    public override string ToString() => $"Group({Matcher})";

    internal GroupChange Update(TEntity entity)
    {
        // An entity being destroyed must not pass through none-of groups as it sheds components.
        var belongs = entity.IsEnabled && Matcher.Matches(entity);
        if (belongs == Holds(entity))
            return GroupChange.None;

        if (belongs)
        {
            Add(entity);
            return GroupChange.Added;
        }

        Remove(entity);
        return GroupChange.Removed;
    }

    internal void Announce(GroupChange change, TEntity entity, IComponent component)
    {
        if (change == GroupChange.Added)
            EntityAdded?.Invoke(entity, component);
        else if (change == GroupChange.Removed)
            EntityRemoved?.Invoke(entity, component);
    }

    internal void AnnounceReplacement(TEntity entity, IComponent previous, IComponent next)
    {
        if ((EntityAdded is null && EntityRemoved is null) || !Holds(entity))
            return;

        EntityRemoved?.Invoke(entity, previous);
        EntityAdded?.Invoke(entity, next);
    }

    private EcsException NotSingle() =>
        new(
            $"Could not get the single entity of {this}: it holds {Count}!",
            "Take the component off one entity before giving it to another."
        );
}
