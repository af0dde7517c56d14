/*
 * Loads the permanent upgrades and the count of bought tiles from storage, and writes them back
 * when they change. Each garage car gets one entity per permanent upgrade; a level above 0 is then
 * saved, activated and applied, in the order in which UpgradesSystems adds the systems. Levels are
 * stored by upgrade id alone, so cars that list the same upgrade share one saved level. The
 * resulting modifiers sit on the garage car, where UpgradesService sums them for cars in a round.
 */
namespace Morvane;

public sealed class InitMetaUpgradesBoughtSystem(Contexts contexts) : IInitializeSystem
{
    [Inject]
    private IStorageService _storageService = null!;

    public void Initialize() =>
        contexts.meta.ReplaceMetaUpgradesBought(_storageService.GetInt(SaveKeys.GetMetaUpgradeBoughtCount()));
}

/// <summary>Gives each car of the garage its permanent upgrades, at their saved levels.</summary>
public sealed class InitMetaUpgradeSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private IStorageService _storageService = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.AllOf(MetaMatcher.Car, MetaMatcher.CarConfig));

    protected override bool Filter(MetaEntity entity) => entity.isCar && entity.hasCarConfig;

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var car in entities)
        {
            foreach (var config in car.carConfig.value.upgrades?.metaPossibleUpgrades.possibleUpgrades ?? [])
            {
                var upgrade = contexts.meta.CreateEntity();
                upgrade.AddUpgrade(config);
                // A level above 0 is enough to trigger saving, activating and applying, so a
                // loaded upgrade takes the same path as one just bought.
                upgrade.AddLevel(_storageService.GetInt(SaveKeys.GetUpgradeLevelKey(config.id)));
                upgrade.isActive = _storageService.GetBool(SaveKeys.GetUpgradeLevelActiveKey(config.id));
                upgrade.AddUpgradeOwner(car);
            }
        }
    }
}

public sealed class SaveMetaUpgradesBoughtSystem(Contexts contexts)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private IStorageService _storageService = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.MetaUpgradesBought);

    protected override bool Filter(MetaEntity entity) => entity.hasMetaUpgradesBought;

    /// <summary>
    /// The component is unique, so the first entity is the only one. Loading the count at the start
    /// also triggers this, and writes the same number back.
    /// </summary>
    protected override void Execute(List<MetaEntity> entities) =>
        _storageService.SetInt(SaveKeys.GetMetaUpgradeBoughtCount(), entities[0].metaUpgradesBought.value);
}

/// <summary>Reacts to a permanent upgrade above level 0 being loaded, raised or activated.</summary>
public abstract class MetaUpgradeSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(
            MetaMatcher.AllOf(MetaMatcher.Upgrade, MetaMatcher.Level),
            MetaMatcher.AllOf(MetaMatcher.Upgrade, MetaMatcher.Active)
        );

    /// <summary>
    /// Level 0 must be kept out because a handling upgrade is already worth one step there: with a
    /// range of 10 and 5 steps, applying it would give 2 for an upgrade nobody bought.
    /// </summary>
    protected override bool Filter(MetaEntity entity) =>
        entity is { hasUpgrade: true, hasUpgradeOwner: true, hasLevel: true, level.value: > 0 };
}

/// <summary>
/// Does not wait for the active flag: a first level is stored in the same step as the coins paid for it, so a game
/// closed in the step after the purchase keeps both.
/// </summary>
public sealed class SaveMetaUpgradeSystem(Contexts contexts) : MetaUpgradeSystem(contexts)
{
    [Inject]
    private IStorageService _storageService = null!;

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var upgrade in entities)
        {
            var id = upgrade.upgrade.value.id;
            _storageService.SetInt(SaveKeys.GetUpgradeLevelKey(id), upgrade.level.value);
            _storageService.SetBool(SaveKeys.GetUpgradeLevelActiveKey(id), true);
        }
    }
}

/// <summary>
/// Runs before ApplyMetaUpgradeSystem because a modifier counts, besides the upgrade being applied,
/// only the active ones of its kind.
/// </summary>
public sealed class ActivateMetaUpgradeSystem(Contexts contexts) : MetaUpgradeSystem(contexts)
{
    protected override void Execute(List<MetaEntity> entities) =>
        entities.ForEach(upgrade => upgrade.isActive = true);
}

public sealed class ApplyMetaUpgradeSystem(Contexts contexts) : MetaUpgradeSystem(contexts)
{
    protected override void Execute(List<MetaEntity> entities)
    {
        // A modifier upgrade replaces the car's modifier with the full sum, so applying it again
        // changes nothing: two active upgrades of one kind, worth 10 and 20, each set it to 30.
        foreach (var upgrade in entities)
            upgrade.upgrade.value.Apply(upgrade.upgradeOwner.value, upgrade.level.value);
    }
}
