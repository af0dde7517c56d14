/*
 * Creates an entity for each in-round upgrade that a car's config lists, and turns its level into
 * gains on that car. UpgradesSystems runs the steps in order: create at level 0, set the active
 * flag, apply to the owner. A later ReplaceLevel triggers the last two again. Modifier upgrades
 * add to what the car already has, so each level must be applied just once.
 */
namespace Morvane;

/// <summary>Gives each new car its in-round upgrades, at level 0.</summary>
public sealed class InitGameUpgradeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Car, GameMatcher.CarConfig));

    protected override bool Filter(GameEntity entity) => entity.isCar && entity.hasCarConfig;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            foreach (var config in car.carConfig.value.upgrades?.gamePossibleUpgrades.possibleUpgrades ?? [])
            {
                var upgrade = contexts.game.CreateEntity();
                upgrade.AddUpgrade(config);
                upgrade.AddLevel(0);
                // The apply system reads the owner although its filter does not ask for it, so it
                // must be set before this method ends.
                upgrade.AddUpgradeOwner(car);
            }
        }
    }
}

/// <summary>Reacts to an in-round upgrade being made, raised or activated.</summary>
public abstract class GameUpgradeSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(
            GameMatcher.AllOf(GameMatcher.Upgrade, GameMatcher.Level),
            GameMatcher.AllOf(GameMatcher.Upgrade, GameMatcher.Active)
        );

    protected override bool Filter(GameEntity entity) => entity.hasUpgrade && entity.hasLevel;
}

/// <summary>
/// Must run before ApplyGameUpgradeSystem: the flag is itself a trigger, and raised later it would
/// have the same level applied, and its gain added, a second time. Level 0 stays inactive.
/// </summary>
public sealed class ActivateGameUpgradeSystem(Contexts contexts) : GameUpgradeSystem(contexts)
{
    protected override void Execute(List<GameEntity> entities) =>
        entities.ForEach(upgrade => upgrade.isActive |= upgrade.level.value > 0);
}

/// <summary>Applies level 0 too, which gives every car its modifiers and with them its permanent gains.</summary>
public sealed class ApplyGameUpgradeSystem(Contexts contexts) : GameUpgradeSystem(contexts)
{
    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var upgrade in entities)
        {
            // An upgrade entity can outlive its car; a destroyed car is no longer enabled and is
            // skipped.
            if (upgrade.upgradeOwner.value is GameEntity { IsEnabled: true } car)
                upgrade.upgrade.value.Apply(car, upgrade.level.value);
        }
    }
}
