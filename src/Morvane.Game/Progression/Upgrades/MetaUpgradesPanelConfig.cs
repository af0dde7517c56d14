namespace Morvane;

/// <summary>The track of permanent upgrades, whose tiles are bought in order.</summary>
public sealed class MetaUpgradesPanelConfig : DataAsset, ICrossChecked
{
    /// <summary>The tiers. Tier k can be bought from account level k on.</summary>
    public List<Upgrade> upgradesPerLevel = [];

    /// <summary>Every tile, in the order of purchase.</summary>
    public IEnumerable<BaseUpgradeConfig> Tiles => upgradesPerLevel.SelectMany(tier => tier.possibleUpgrades);

    public void CrossCheck(ContentLibrary library, ContentReport report)
    {
        var carried = library
            .All<CarConfig>()
            .SelectMany(car => car.upgrades.metaPossibleUpgrades.possibleUpgrades);
        foreach (var tile in Tiles.Except(carried))
            report.Require(
                false,
                $"no car lists '{tile.id}' as a permanent upgrade, so its tile can never be bought"
            );
    }
}
