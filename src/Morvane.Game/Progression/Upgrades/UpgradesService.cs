namespace Morvane;

/// <summary>Finds, draws, prices and raises upgrades: those of a round and the permanent ones.</summary>
public sealed class UpgradesService(
    Contexts contexts,
    AnalyticsService analytics,
    MetaUpgradesPanelConfig track,
    RandomSource random
)
{
    private const int ChoicesPerLevelUp = 2;

    private readonly Group<MetaEntity> _metaUpgrades = contexts.meta.GetGroup(
        MetaMatcher.AllOf(MetaMatcher.UpgradeOwner, MetaMatcher.Upgrade, MetaMatcher.Level)
    );
    private readonly Group<GameEntity> _gameUpgrades = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.UpgradeOwner, GameMatcher.Upgrade, GameMatcher.Level)
    );
    private readonly Group<MetaEntity> _metaCars = contexts.meta.GetGroup(
        MetaMatcher.AllOf(MetaMatcher.CarConfig, MetaMatcher.Car)
    );
    private readonly List<MetaEntity> _metaBuffer = [];
    private readonly List<GameEntity> _gameBuffer = [];

    [Inject]
    private ResourceService _resourceService = null!;

    /// <summary>The number of tiles bought, which is also the index of the next.</summary>
    public int TilesBought => contexts.meta.metaUpgradesBoughtEntity?.metaUpgradesBought.value ?? 0;

    /// <summary>The list is reused by the next call.</summary>
    public List<GameEntity> GetAllGameUpgrades() => _gameUpgrades.GetEntities(_gameBuffer);

    /// <summary>The list is reused by the next call.</summary>
    public List<MetaEntity> GetAllMetaUpgrades() => _metaUpgrades.GetEntities(_metaBuffer);

    public List<GameEntity> GetGameUpgradesOnEntity(GameEntity owner) =>
        [.. _gameUpgrades.Where(upgrade => upgrade.upgradeOwner.value == owner)];

    public List<MetaEntity> GetMetaUpgradesOnEntity(MetaEntity owner) =>
        [.. _metaUpgrades.Where(upgrade => upgrade.upgradeOwner.value == owner)];

    /// <summary>Keeps the upgrades that have a level left to take.</summary>
    public void FilterMaxUpgraded(List<GameEntity> upgrades, out List<GameEntity> result) =>
        result = upgrades.FindAll(upgrade => upgrade.level.value < upgrade.upgrade.value.upgradeCount);

    /// <summary>Draws the choices of a level-up by weight; fewer than two when no more are left.</summary>
    public List<GameEntity> GetTwoRandomGameUpgrades(GameEntity owner)
    {
        FilterMaxUpgraded(GetGameUpgradesOnEntity(owner), out var candidates);
        if (candidates.Count < ChoicesPerLevelUp)
            return candidates;

        List<GameEntity> chosen = [];
        while (chosen.Count < ChoicesPerLevelUp)
        {
            if (Draw(candidates, chosen) is { } drawn)
                chosen.Add(drawn);
        }
        return chosen;
    }

    public void LevelUpGameUpgrade(GameEntity upgrade)
    {
        upgrade.ReplaceLevel(upgrade.level.value + 1);
        Report(AnalyticEventKeys.ingameUpgradeSelected, upgrade.upgrade.value, upgrade.level.value);
    }

    /// <summary>Raises a permanent upgrade on every car that carries it.</summary>
    public void LevelUpMetaUpgrade(BaseUpgradeConfig config)
    {
        foreach (var upgrade in _metaUpgrades)
        {
            if (upgrade.upgrade.value != config)
                continue;
            LevelUpMetaUpgrade(upgrade);
            Report(AnalyticEventKeys.metaUpgradeBought, config, upgrade.level.value);
        }
    }

    public void LevelUpMetaUpgrade(MetaEntity upgrade) => upgrade.ReplaceLevel(upgrade.level.value + 1);

    /// <summary>Moves the track on by one tile.</summary>
    public void UnlockMetaUpgrade() => contexts.meta.ReplaceMetaUpgradesBought(TilesBought + 1);

    /// <summary>The coins for the next level; out of reach when no car carries the upgrade.</summary>
    public int GetMetaUpgradePrice(BaseUpgradeConfig? config) =>
        _metaUpgrades.FirstOrDefault(upgrade => upgrade.upgrade.value == config) is { } owned
            ? owned.upgrade.value.price * Math.Max(owned.level.value, 1)
            : int.MaxValue;

    public BaseUpgradeConfig? GetMetaUpgradeConfigAtIndex(int index) => track.Tiles.ElementAtOrDefault(index);

    /// <summary>Whether a tile is left in the tiers below the account level.</summary>
    public bool HasNewMetaUpgrades()
    {
        var accountLevel = contexts.meta.playerEntity is { hasLevel: true } player ? player.level.value : 0;
        return TilesBought
            < track.upgradesPerLevel.Take(accountLevel).Sum(tier => tier.possibleUpgrades.Count);
    }

    public bool HasCashForNewUpgrade() =>
        _resourceService.HasAmount(
            _resourceService.GetCoinConfig(),
            GetMetaUpgradePrice(GetMetaUpgradeConfigAtIndex(TilesBought))
        );

    public bool ShouldNotifyAboutNewUnlock() => HasNewMetaUpgrades() && HasCashForNewUpgrade();

    /// <summary>The car's experience bonus of this round, with the permanent one of its model.</summary>
    public float CalculateTotalExperienceModifier(GameEntity car) =>
        (car.hasExperienceModifier ? car.experienceModifier.value : 0f)
        + SumOverModel(
            car,
            static model => model.hasExperienceModifier ? model.experienceModifier.value : 0f
        );

    /// <summary>Adds up a permanent modifier over the garage's entries for the model of a car in the round.</summary>
    public float SumOverModel(GameEntity car, Func<MetaEntity, float> modifierOf) =>
        _metaCars.Where(model => model.carConfig.value == car.carConfig.value).Sum(modifierOf);

    /// <summary>Null when the draw falls on a chosen candidate that no unchosen one follows.</summary>
    private GameEntity? Draw(List<GameEntity> candidates, List<GameEntity> chosen)
    {
        if (candidates.Except(chosen).All(candidate => WeightOf(candidate) <= 0))
            return candidates.Except(chosen).First();

        var roll = random.Range(0f, candidates.Sum(WeightOf));
        var runningSum = 0;
        foreach (var candidate in candidates)
        {
            runningSum += WeightOf(candidate);
            if (runningSum >= roll && !chosen.Contains(candidate))
                return candidate;
        }
        return null;
    }

    private static int WeightOf(GameEntity upgrade) => upgrade.upgrade.value.weight;

    private void Report(string eventName, BaseUpgradeConfig upgrade, int level) =>
        analytics.LogCustomEvent(
            eventName,
            AnalyticEventKeys.upgradeName,
            FormattableString.Invariant($"{upgrade.id}_{level}")
        );
}
