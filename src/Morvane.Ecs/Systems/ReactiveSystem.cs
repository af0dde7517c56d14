namespace Morvane.Ecs;

/// <summary>
/// Executes on the entities collected since its last turn. It collects from its construction on, and
/// what it changes while executing is collected for its next turn.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem
    where TEntity : Entity
{
    private readonly Collector<TEntity> _collector;
    private readonly List<TEntity> _pass = [];

    protected ReactiveSystem(Context<TEntity> context) => _collector = GetTrigger(context);

    public void Activate() => _collector.Activate();

    public void Deactivate() => _collector.Deactivate();

    public void Clear() => _collector.Clear();

    public virtual void Execute()
    {
        if (_collector.Count == 0)
            return;

        try
        {
            foreach (var entity in _collector)
            {
                if (Filter(entity))
                    _pass.Add(entity);
            }

            _collector.Clear();
            if (_pass.Count > 0)
                Execute(_pass);
        }
        finally
        {
            _pass.Clear();
        }
    }

    /// <summary>Called by the base constructor, so before the body of a derived one.</summary>
    protected abstract Collector<TEntity> GetTrigger(Context<TEntity> context);

    /// <summary>
    /// Whether a collected entity still calls for work: it may have changed again or been destroyed.
    /// All pass unless this is overridden.
    /// </summary>
    protected virtual bool Filter(TEntity entity) => true;

    /// <param name="entities">Never empty; in the order first collected. The list is reused.</param>
    protected abstract void Execute(List<TEntity> entities);
}
