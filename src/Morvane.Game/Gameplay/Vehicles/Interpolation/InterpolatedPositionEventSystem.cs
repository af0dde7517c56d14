namespace Morvane;

/// <summary>Tells an entity's listeners of the position to show, in the frame in which it is announced.</summary>
public sealed class InterpolatedPositionEventSystem(Contexts contexts)
    : ComponentEventSystem<GameEntity, IInterpolatedPositionListener>(
        contexts.game,
        GameMatcher.InterpolatedPosition,
        GameComponentsLookup.InterpolatedPositionListener,
        EventScope.Self,
        EventChange.Added
    )
{
    protected override void Notify(GameEntity entity)
    {
        var value = entity.interpolatedPosition.value;
        while (NextListener(out var listener))
            listener.OnInterpolatedPosition(entity, value);
    }
}
