namespace Morvane;

/// <summary>Seats a rider on its car, with its full grip.</summary>
public sealed class AttachedEnemySystem(Contexts contexts)
    : EachMatchSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.AttachedTarget, GameMatcher.Enemy, GameMatcher.AttachableEnemy)
    )
{
    protected override void Execute(GameEntity rider)
    {
        if (!rider.hasTransform || rider.attachedTarget.target is not { hasAttachTransfrom: true } car)
            return;

        rider.transform.instance.SetParent(car.attachTransfrom.instance);
        rider.transform.instance.Seat();
        if (rider.hasRigidbody)
            rider.rigidbody.value.IsKinematic = true;
        rider.ReplaceOnTopEnemyStrength(rider.attachableEnemy.config.strength);
    }
}

public sealed class DetachedEnemySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AttachedTarget.Removed());

    protected override bool Filter(GameEntity entity) =>
        entity is { isEnemy: true, hasAttachedTarget: false, hasTransform: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var rider in entities)
        {
            rider.transform.instance.Dismount();
            if (rider.hasRigidbody)
                rider.rigidbody.value.IsKinematic = false;
        }
    }
}

public sealed class AttachedEnemyPositionSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.AttachedTarget, GameMatcher.Transform)
    )
{
    protected override void Execute(GameEntity rider)
    {
        // One that found no place on its car would be put at the arena's origin.
        if (rider.attachedTarget.target.hasAttachTransfrom)
            rider.transform.instance.Seat();
    }
}

/// <summary>Hurts the car when its rider's attack animation reaches the hit.</summary>
public sealed class AttachedEnemyAttackSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.OnTopAttackRequest)
{
    [Inject]
    private WeaponsService _weaponsService = null!;

    protected override void Execute(GameEntity rider)
    {
        // A blow that lands just after the fall is dropped too, or the flag would block all later ones.
        rider.isOnTopAttackRequest = false;
        if (
            rider is
            { isEnemy: true, hasAttachedTarget: true, attachedTarget.target: { IsEnabled: true } car }
        )
            Game.Strike(_weaponsService, rider, car);
    }
}
