namespace Morvane;

/// <summary>Starts the flight of each resting pickup that a living car has come near.</summary>
public sealed class TriggerPullingPickupsToClosestCarSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher
            .AllOf(GameMatcher.Pickup, GameMatcher.PullingToPlayerPositionDistance)
            .NoneOf(GameMatcher.PullingToPlayerPosition)
    )
{
    private readonly Group<GameEntity> _cars = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CarMovementConfig, GameMatcher.Position).NoneOf(GameMatcher.Killed)
    );

    [Inject]
    private PickupsConfig _config = null!;

    [Inject]
    private RandomSource _random = null!;

    protected override void Execute(GameEntity pickup)
    {
        if (
            _cars.FindClosest(pickup.position.value) is not { } car
            || pickup.DistanceTo(car) >= pickup.pullingToPlayerPositionDistance.value
        )
            return;

        var side = _random.InsideUnitCircle();
        var swing = new Vector3(side.X, 1f, side.Y) * _config.positionVariation;
        pickup.AddPullingToPlayerPosition(_config.timeToPull, _config.pickupAnimation, car, swing);
        pickup.ReplaceTime(0f);
    }
}

/// <summary>Flies each pulled pickup to its car, and lets it be taken near the end.</summary>
public sealed class UpdatePullingPickupsToClosestSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.PullingToPlayerPosition)
{
    private const float CollectibleAfter = 0.8f;

    protected override void Execute(GameEntity pickup)
    {
        var pull = pickup.pullingToPlayerPosition;
        if (!pull.pullingEntity.hasPosition)
        {
            // The car is gone; another may pull.
            pickup.RemovePullingToPlayerPosition();
            return;
        }

        var progress = pickup.time.value / pull.time;
        if (progress > CollectibleAfter)
        {
            pickup.isCollectible = true;
            RenewContacts(pickup);
        }

        var goal = pull.pullingEntity.position.value + pull.distance * pull.curve.Evaluate(progress);
        pickup.ReplacePosition(Vectors.Lerp(pickup.position.value, goal, Scalar.Clamp01(progress)));
    }

    // A car that already overlaps the pickup would otherwise never be reported again.
    private static void RenewContacts(GameEntity pickup)
    {
        if (!pickup.hasView || pickup.view.view.Find<Collider>() is not { } collider)
            return;

        collider.Enabled = false;
        collider.Enabled = true;
    }
}
