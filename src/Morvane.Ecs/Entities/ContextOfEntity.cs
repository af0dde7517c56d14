using System.Runtime.CompilerServices;

namespace Morvane.Ecs;

/// <summary>Creates entities and keeps its groups up to date as their components change.</summary>
public abstract class Context<TEntity> : Context
    where TEntity : Entity
{
    private readonly Func<TEntity> _entityFactory;
    private readonly Dictionary<Matcher<TEntity>, Group<TEntity>> _groups = [];
    private readonly Group<TEntity>[][] _groupsByComponent;
    private readonly Group<TEntity>?[] _holderGroups;

    protected Context(ContextInfo info, Func<TEntity> entityFactory)
        : base(info)
    {
        _entityFactory = entityFactory;
        _holderGroups = new Group<TEntity>?[TotalComponents];
        _groupsByComponent = new Group<TEntity>[TotalComponents][];
        Array.Fill(_groupsByComponent, []);
        Entities = new(TakeSetId());
    }

    /// <summary>Every living entity, in order of creation.</summary>
    public EntitySet<TEntity> Entities { get; }

    public override int Count => Entities.Count;

    public TEntity CreateEntity()
    {
        var entity = _entityFactory();
        Attach(entity);
        Entities.Add(entity);
        Announce(entity);
        return entity;
    }

    public override void DestroyAllEntities()
    {
        // The second round takes what the first round's BeforeDestroy handlers created.
        for (var round = 0; round < 2; round++)
        {
            foreach (var entity in Entities)
                entity.Destroy();
        }
    }

    /// <summary>The live group of the matcher's entities. Equal matchers share one group.</summary>
    public Group<TEntity> GetGroup(Matcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var group))
            return group;

        group = _groups[matcher] = new(TakeSetId(), matcher);
        foreach (var entity in Entities)
            group.Update(entity);
        foreach (var index in matcher.Indices)
            _groupsByComponent[index] = [.. _groupsByComponent[index], group];

        return group;
    }

    /// <summary>Starts collecting. A bare matcher stands for its <c>Added()</c> trigger.</summary>
    public Collector<TEntity> CreateCollector(params IEnumerable<Trigger<TEntity>> triggers) =>
        new([.. triggers.Select(trigger => (GetGroup(trigger.Matcher), trigger.Change))]);

    internal Group<TEntity> HoldersOf(int index) =>
        _holderGroups[index] ??= GetGroup(Matcher<TEntity>.Of(index, Info.ComponentNames));

    internal sealed override void OnComponentAddedOrRemoved(Entity entity, int index, IComponent component)
    {
        var groups = _groupsByComponent[index];
        if (groups.Length == 0)
            return;

        // Every group is put right before any handler runs, since a handler may read groups or throw.
        var changed = Unsafe.As<TEntity>(entity);
        Span<GroupChange> changes = stackalloc GroupChange[groups.Length];
        for (var i = 0; i < groups.Length; i++)
            changes[i] = groups[i].Update(changed);
        for (var i = 0; i < groups.Length; i++)
            groups[i].Announce(changes[i], changed, component);
    }

    internal sealed override void OnComponentReplaced(
        Entity entity,
        int index,
        IComponent previous,
        IComponent next
    )
    {
        foreach (var group in _groupsByComponent[index])
            group.AnnounceReplacement(Unsafe.As<TEntity>(entity), previous, next);
    }

    internal sealed override void OnEntityDisabled(Entity entity) => Entities.Remove((TEntity)entity);

    /// <summary>The one entity that has a unique component, or null.</summary>
    protected TEntity? FindHolder(int index) => HoldersOf(index).GetSingleEntity();

    protected TEntity RequireHolder(int index) => FindHolder(index) ?? throw NoHolder(index);

    /// <summary>Creates the entity for a unique component, unless one has it already.</summary>
    protected TEntity CreateHolder(int index) =>
        FindHolder(index) is null ? CreateEntity() : throw SecondHolder(index);

    private EcsException NoHolder(int index)
    {
        var name = Info.ComponentNames[index];
        return new($"{this} has no entity with {name}!", $"Test context.has{name} first, or set it earlier.");
    }

    private EcsException SecondHolder(int index)
    {
        var name = Info.ComponentNames[index];
        var accessor = char.ToLowerInvariant(name[0]) + name[1..];
        return new(
            $"Could not set {name}!\n{this} already has an entity with {Info.ComponentTypes[index].FullName}!",
            $"You should check if the context already has a {accessor}Entity before setting it "
                + $"or use context.Replace{name}()."
        );
    }
}
