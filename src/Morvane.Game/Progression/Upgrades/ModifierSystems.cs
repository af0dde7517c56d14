/*
 * Recomputes a car's maximum health and top speed from three parts: the model's base, the
 * permanent modifiers summed over garage cars with the same config, and the in-round modifier.
 * Only a change of the in-round modifier triggers this; the permanent part is read at that moment.
 * Each total is built afresh, not added to the last one.
 */
namespace Morvane;

/// <summary>A car's maximum health is its model's, plus the permanent and the in-round modifier.</summary>
public sealed class HealthModifierSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    [Inject]
    private UpgradesService _upgradesService = null!;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.HealthModifier.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasCarConfig;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var maxHealth =
                car.carConfig.value.health
                + _upgradesService.SumOverModel(
                    car,
                    static model => model.hasHealthModifier ? model.healthModifier.value : 0f
                );
            if (car.hasHealthModifier)
            {
                maxHealth += car.healthModifier.value;
                // Current health moves by as much as the maximum, so the damage taken stays the
                // same: at 90 of 120, a new maximum of 130 gives 100. This needs the old maximum,
                // which is why that is replaced only afterwards.
                car.ReplaceHealth(car.health.value + maxHealth - car.maxHealth.value);
            }
            car.ReplaceMaxHealth(maxHealth);
        }
    }
}

/// <summary>A car's top speed is its model's, plus the permanent and the in-round modifier.</summary>
public sealed class MaxSpeedModifierSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    [Inject]
    private UpgradesService _upgradesService = null!;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.MaxSpeedModifier.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasCarConfig && entity.hasCarMovementConfig;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var permanent = _upgradesService.SumOverModel(
                car,
                static model => model.hasMaxSpeedModifier ? model.maxSpeedModifier.value : 0f
            );
            // Removing the modifier also triggers the system, and the speed then falls back to
            // base plus permanent.
            var inRound = car.hasMaxSpeedModifier ? car.maxSpeedModifier.value : 0f;
            car.ReplaceMaxSpeed(permanent + inRound + car.carMovementConfig.value.maxVelocity.X);
        }
    }
}
