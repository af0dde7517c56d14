namespace Morvane.Ecs;

/// <summary>What all contexts have in common, whatever their entity class: pools, indices and reset.</summary>
public abstract class Context
{
    private readonly Stack<ComponentSlot>[] _pools;
    private readonly Stack<EntityStorage> _spareStorage = new();
    private readonly Dictionary<string, IEntityIndex> _indices = [];
    private int _nextCreationIndex;

    private protected Context(ContextInfo info)
    {
        Info = info;
        _pools = [.. info.ComponentTypes.Select(_ => new Stack<ComponentSlot>())];
        ListenerIndices =
        [
            .. Enumerable
                .Range(0, TotalComponents)
                .Where(index => info.ComponentTypes[index].IsAssignableTo(typeof(IListenerList))),
        ];
        EmptyStorage = new(new ComponentSlot[TotalComponents], []);
    }

    /// <summary>Raised for each new entity before its creator gets it. Handlers outlast a reset.</summary>
    public event Action<Context, IEntity>? EntityCreated;

    public ContextInfo Info { get; }

    public int TotalComponents => _pools.Length;

    /// <summary>The number of living entities.</summary>
    public abstract int Count { get; }

    /// <summary>Shared by all destroyed entities, and never written.</summary>
    internal EntityStorage EmptyStorage { get; }

    /// <summary>The indices of the components that hold listeners.</summary>
    internal int[] ListenerIndices { get; }

    /// <summary>How many entity sets have taken an id.</summary>
    internal int SetCount { get; private set; }

    public abstract void DestroyAllEntities();

    /// <summary>Destroys every entity and numbers new ones from 0 again. Groups and indices remain.</summary>
    public void Reset()
    {
        DestroyAllEntities();
        _nextCreationIndex = 0;
    }

    /// <summary>Puts new instances into a component's pool, so that play need not allocate them.</summary>
    public void Prewarm(int index, int count)
    {
        for (var made = 0; made < count; made++)
            ReturnToPool(index, (IComponent)Activator.CreateInstance(Info.ComponentTypes[index])!);
    }

    /// <summary>
    /// Replaces every spare instance with a new one. A spare keeps the values that it had on a destroyed entity,
    /// and through them keeps alive whatever they refer to, such as the objects of an unloaded scene.
    /// </summary>
    public void RenewPools()
    {
        for (var index = 0; index < _pools.Length; index++)
        {
            var count = _pools[index].Count;
            _pools[index].Clear();
            Prewarm(index, count);
        }
    }

    /// <summary>The number of spare instances of a component.</summary>
    public int PooledCount(int index) => _pools[index].Count;

    public void AddEntityIndex(IEntityIndex index)
    {
        if (!_indices.TryAdd(index.Name, index))
            throw new EcsException($"{this} already has an index '{index.Name}'!", "Give it another name.");
    }

    public TIndex GetEntityIndex<TIndex>(string name)
        where TIndex : class, IEntityIndex =>
        _indices.GetValueOrDefault(name) as TIndex
        ?? throw new EcsException(
            $"{this} has no index '{name}' of that kind!",
            "Register it with AddEntityIndex before the first lookup."
        );

    public override string ToString() => Info.Name;

    internal IComponent? TakeFromPool(int index) =>
        _pools[index].TryPop(out var slot) ? slot.Component : null;

    internal void ReturnToPool(int index, IComponent component) => _pools[index].Push(new(component));

    internal void Recycle(EntityStorage storage) => _spareStorage.Push(storage);

    internal abstract void OnComponentAddedOrRemoved(Entity entity, int index, IComponent component);

    internal abstract void OnComponentReplaced(
        Entity entity,
        int index,
        IComponent previous,
        IComponent next
    );

    internal abstract void OnEntityDisabled(Entity entity);

    private protected int TakeSetId() => SetCount++;

    private protected void Attach(Entity entity)
    {
        if (!_spareStorage.TryPop(out var storage))
            storage = new(new ComponentSlot[TotalComponents], new int[SetCount]);

        entity.Attach(this, _nextCreationIndex++, storage);
    }

    private protected void Announce(Entity entity) => EntityCreated?.Invoke(this, entity);
}
