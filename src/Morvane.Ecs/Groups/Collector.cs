namespace Morvane.Ecs;

/// <summary>
/// Gathers the entities that its triggers fire for, each once, in the order first seen. It keeps an
/// entity that has since changed again or been destroyed.
/// </summary>
public sealed class Collector<TEntity>
    where TEntity : Entity
{
    private readonly (Group<TEntity> Group, GroupChange Change)[] _sources;
    private readonly HashSet<TEntity> _seen = [];
    private readonly List<TEntity> _collected = [];
    private bool _isActive;

    internal Collector((Group<TEntity>, GroupChange)[] sources)
    {
        _sources = sources;
        Activate();
    }

    public int Count => _collected.Count;

    public List<TEntity>.Enumerator GetEnumerator() => _collected.GetEnumerator();

    public void Activate()
    {
        if (_isActive)
            return;

        _isActive = true;
        foreach (var (group, change) in _sources)
        {
            if (change.HasFlag(GroupChange.Added))
                group.EntityAdded += Collect;
            if (change.HasFlag(GroupChange.Removed))
                group.EntityRemoved += Collect;
        }
    }

    /// <summary>Stops collecting and drops what was collected.</summary>
    public void Deactivate()
    {
        _isActive = false;
        foreach (var (group, _) in _sources)
        {
            group.EntityAdded -= Collect;
            group.EntityRemoved -= Collect;
        }

        Clear();
    }

    public void Clear()
    {
        _seen.Clear();
        _collected.Clear();
    }

    private void Collect(TEntity entity, IComponent cause)
    {
        if (_seen.Add(entity))
            _collected.Add(entity);
    }
}
