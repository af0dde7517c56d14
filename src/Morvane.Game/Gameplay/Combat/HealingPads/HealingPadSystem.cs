namespace Morvane;

/// <summary>Heals all living cars on pads together, at a steady rate that slow motion does not change.</summary>
public sealed class HealingPadSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _cars = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.OnHealingPad, GameMatcher.Car).NoneOf(GameMatcher.Killed)
    );

    [Inject]
    private HealingPadConfig _config = null!;

    [Inject]
    private EngineTime _time = null!;

    private float _nextTimestamp;

    public void Execute()
    {
        // Steps keep running while paused, and this tick follows real time.
        if (_cars.Count == 0 || contexts.meta.fixedDeltaTime.value == 0f || _time.RealTime < _nextTimestamp)
            return;

        _nextTimestamp = _time.RealTime + _config.tickTime;
        foreach (var car in _cars)
        {
            if (car.health.value < car.maxHealth.value)
                car.ReplaceHealth(
                    MathF.Min(car.health.value + _config.healingAmountPerHeal, car.maxHealth.value)
                );
        }
    }
}
