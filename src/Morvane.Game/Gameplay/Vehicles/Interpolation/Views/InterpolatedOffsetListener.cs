namespace Morvane;

/// <summary>
/// Sits on a child of a view whose root moves in fixed steps, and offsets it in every frame so that the
/// child moves smoothly. During a knockback the child just rides along.
/// </summary>
public abstract class InterpolatedOffsetListener : SceneBehaviour, IEventListener
{
    private GameEntity? _entity;

    public void RegisterEventListeners(GameEntity entity) => _entity = entity;

    public void UnregisterEventListeners(GameEntity entity)
    {
        _entity = null;
        ClearOffset();
    }

    protected abstract void ApplyOffset(GameEntity entity);

    protected abstract void ClearOffset();

    protected sealed override void OnFrame()
    {
        if (_entity is { hasKnockback: false })
            ApplyOffset(_entity);
    }
}
