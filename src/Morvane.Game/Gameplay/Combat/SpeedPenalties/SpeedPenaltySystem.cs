namespace Morvane;

/// <summary>Slows a car for a while with each hit that it deals. Not registered; it belongs after the combat.</summary>
public sealed class SpeedPenaltySystem : InjectableFeature
{
    public SpeedPenaltySystem(Contexts contexts)
    {
        Add(new SetupPenaltyTimeLeftSystem(contexts));
        Add(new UpdateVelocityModifierSystem(contexts));
    }
}

/// <summary>Keeps each new penalty for as long as its car's tuning says.</summary>
public sealed class SetupPenaltyTimeLeftSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.SpeedPenalty)
{
    [Inject]
    private TimerService _timerService = null!;

    protected override void Execute(GameEntity penalty)
    {
        if (penalty.speedPenalty.target is not { hasCarMovementConfig: true } car)
            return;

        penalty.isDestroy = false;
        _timerService.AddTimer(
            penalty,
            car.carMovementConfig.value.speedPenaltyTime,
            endType: TimerEndType.REMOVE_ENTITY
        );
    }
}

/// <summary>Turns a car's running penalties into a drag on its velocity.</summary>
public sealed class UpdateVelocityModifierSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.AllOf(GameMatcher.CarMovementConfig, GameMatcher.Rigidbody))
{
    private readonly Group<GameEntity> _penalties = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.SpeedPenalty, GameMatcher.Timer)
    );

    protected override void Execute(GameEntity car)
    {
        var count = _penalties.Count(penalty => penalty.speedPenalty.target == car);
        var config = car.carMovementConfig.value;
        var share = MathF.Min(config.maximumPercentagePenalty, config.speedPenaltyOnZombieHit * count);
        if (count > 0)
            car.ReplaceVelocityModifier(-share * car.rigidbody.value.Velocity);
        else if (car.hasVelocityModifier)
            car.RemoveVelocityModifier();
    }
}
