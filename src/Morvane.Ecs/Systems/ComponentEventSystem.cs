using System.Diagnostics.CodeAnalysis;

namespace Morvane.Ecs;

/// <summary>
/// The base of the systems generated for <see cref="EventAttribute"/>. Each listener list is copied
/// before its first call, so listeners may register and leave while being called.
/// </summary>
public abstract class ComponentEventSystem<TEntity, TListener>(
    Context<TEntity> context,
    Matcher<TEntity> watched,
    int listenerComponent,
    EventScope scope,
    EventChange change
) : ReactiveSystem<TEntity>(context)
    where TEntity : Entity
    where TListener : class
{
    private readonly Group<TEntity>? _listeners =
        scope == EventScope.Any ? context.HoldersOf(listenerComponent) : null;
    private readonly List<TListener> _listenerBuffer = [];
    private EntitySet<TEntity>.Enumerator _listenerEntities;
    private int _nextListener;

    protected sealed override Collector<TEntity> GetTrigger(Context<TEntity> context) =>
        context.CreateCollector(change == EventChange.Added ? watched.Added() : watched.Removed());

    protected sealed override bool Filter(TEntity entity) =>
        watched.Matches(entity) == (change == EventChange.Added)
        && (_listeners is not null || entity.HasComponent(listenerComponent));

    protected sealed override void Execute(List<TEntity> entities)
    {
        foreach (var entity in entities)
        {
            // A listener called for an earlier entity may have changed this one.
            if (!Filter(entity))
                continue;

            _listenerBuffer.Clear();
            if (_listeners is null)
                CopyListenersOf(entity);
            else
                _listenerEntities = _listeners.GetEnumerator();

            Notify(entity);
        }

        // The copies would otherwise keep the last listeners alive after they have gone.
        _listenerBuffer.Clear();
    }

    /// <summary>
    /// Calls each listener that <see cref="NextListener"/> gives. It must copy the component's fields
    /// first: a listener that replaces the component sends the instance back to its pool.
    /// </summary>
    protected abstract void Notify(TEntity entity);

    protected bool NextListener([NotNullWhen(true)] out TListener? listener)
    {
        while (_nextListener >= _listenerBuffer.Count)
        {
            if (_listeners is null || !_listenerEntities.MoveNext())
            {
                listener = null;
                return false;
            }

            CopyListenersOf(_listenerEntities.Current);
        }

        listener = _listenerBuffer[_nextListener++];
        return true;
    }

    private void CopyListenersOf(TEntity entity)
    {
        _nextListener = 0;
        _listenerBuffer.Clear();
        _listenerBuffer.AddRange(
            ((ListenerComponent<TListener>)entity.GetComponent(listenerComponent)).value
        );
    }
}
