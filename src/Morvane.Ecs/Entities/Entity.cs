using System.Runtime.CompilerServices;

namespace Morvane.Ecs;

/// <summary>
/// A set of components, one slot per index of its context. An entity object is never used twice,
/// so a reference kept past its destruction cannot reach another entity.
/// </summary>
public abstract class Entity : IEntity
{
    private Context _context = null!;
    private ComponentSlot[] _slots = [];
    private int[] _positions = [];
    private bool _isDestroyRequested;

    /// <summary>Raised once, while the entity still has its components and may still be changed.</summary>
    public event Action<IEntity>? BeforeDestroy;

    public int CreationIndex { get; private set; }

    public bool IsEnabled { get; private set; }

    public bool HasComponent(int index) => _slots[index].Component is not null;

    /// <summary>The object is this entity's only until the component is next replaced or removed.</summary>
    public IComponent GetComponent(int index) => _slots[index].Component ?? throw Missing("get", index);

    /// <inheritdoc />
    /// <remarks>Does nothing to an entity that is already destroyed.</remarks>
    public void Destroy()
    {
        if (_isDestroyRequested)
            return;

        _isDestroyRequested = true;
        try
        {
            BeforeDestroy?.Invoke(this);
        }
        finally
        {
            BeforeDestroy = null;
            Dismantle();
        }
    }

    /// <summary>Takes a listener off every list of this entity; a list left empty goes too.</summary>
    /// <remarks>Does nothing to a destroyed entity.</remarks>
    public void RemoveListener(object listener)
    {
        foreach (var index in _context.ListenerIndices)
        {
            if (_slots[index].Component is not IListenerList { Listeners: var listeners })
                continue;

            while (listeners.Contains(listener))
                listeners.Remove(listener);
            if (listeners.Count == 0)
                RemoveComponent(index);
        }
    }

    public override string ToString()
    {
        var held = _context.Info.ComponentNames.Where((_, index) => HasComponent(index));
        var state = IsEnabled ? string.Join(", ", held) : "destroyed";
        return $"{_context} entity {CreationIndex} ({state})";
    }

    // The generated accessors tie each index to one class, so the casts below need no check.
    protected T GetComponent<T>(int index)
        where T : class, IComponent => Unsafe.As<T>(GetComponent(index));

    /// <summary>An instance from the index's pool, still holding its old values, or else a new one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected T CreateComponent<T>(int index)
        where T : class, IComponent, new() => Unsafe.As<T>(_context.TakeFromPool(index)) ?? new T();

    protected void AddComponent(int index, IComponent component)
    {
        if (!IsEnabled)
            throw NotEnabled("add", index);
        if (HasComponent(index))
            throw Failure("add", index, "The entity already has it. Use Replace, which also adds.");

        _slots[index] = new(component);
        _context.OnComponentAddedOrRemoved(this, index, component);
    }

    protected void ReplaceComponent(int index, IComponent component)
    {
        if (!IsEnabled)
            throw NotEnabled("replace", index);

        var previous = _slots[index].Component;
        _slots[index] = new(component);
        if (previous is null)
        {
            _context.OnComponentAddedOrRemoved(this, index, component);
            return;
        }

        _context.OnComponentReplaced(this, index, previous, component);
        _context.ReturnToPool(index, previous);
    }

    protected internal void RemoveComponent(int index)
    {
        if (!IsEnabled)
            throw NotEnabled("remove", index);

        Release(index, _slots[index].Component ?? throw Missing("remove", index));
    }

    protected void SetFlag(int index, bool value, IComponent sharedInstance)
    {
        if (value == HasComponent(index))
            return;

        if (value)
            AddComponent(index, _context.TakeFromPool(index) ?? sharedInstance);
        else
            RemoveComponent(index);
    }

    internal void Attach(Context context, int creationIndex, EntityStorage storage)
    {
        _context = context;
        (_slots, _positions) = storage;
        CreationIndex = creationIndex;
        IsEnabled = true;
    }

    /// <summary>Where the entity stands in an <see cref="EntitySet{TEntity}"/>, from 1; 0 if it is absent.</summary>
    internal int PositionIn(int setId) => setId < _positions.Length ? _positions[setId] : 0;

    internal void SetPositionIn(int setId, int position)
    {
        if (setId >= _positions.Length)
            Array.Resize(ref _positions, _context.SetCount);

        _positions[setId] = position;
    }

    private void Release(int index, IComponent component)
    {
        _slots[index] = default;
        _context.OnComponentAddedOrRemoved(this, index, component);
        _context.ReturnToPool(index, component);
    }

    private void Dismantle()
    {
        IsEnabled = false;
        _context.OnEntityDisabled(this);
        for (var index = 0; index < _slots.Length; index++)
        {
            if (_slots[index].Component is { } component)
                Release(index, component);
        }

        _context.Recycle(new(_slots, _positions));
        (_slots, _positions) = _context.EmptyStorage;
    }

    private EcsException Missing(string verb, int index) =>
        Failure(verb, index, "The entity does not have it. Test its 'has' property first.");

    private EcsException NotEnabled(string verb, int index) =>
        Failure(verb, index, "The entity is destroyed. Test IsEnabled before using a kept reference.");

    private EcsException Failure(string verb, int index, string hint) =>
        new($"Could not {verb} {_context.Info.ComponentNames[index]} on {this}!", hint);
}
