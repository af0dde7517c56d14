namespace Morvane;

/// <summary>Tells an entity's listeners of the rotation to show, in the frame in which it is announced.</summary>
public sealed class InterpolatedRotationEventSystem(Contexts contexts)
    : ComponentEventSystem<GameEntity, IInterpolatedRotationListener>(
        contexts.game,
        GameMatcher.InterpolatedRotation,
        GameComponentsLookup.InterpolatedRotationListener,
        EventScope.Self,
        EventChange.Added
    )
{
    protected override void Notify(GameEntity entity)
    {
        var value = entity.interpolatedRotation.value;
        while (NextListener(out var listener))
            listener.OnInterpolatedRotation(entity, value);
    }
}
