namespace Morvane;

/// <summary>A list of upgrades: a car's choices, or one tier of the permanent track.</summary>
[ShortForm(nameof(possibleUpgrades))]
public sealed class Upgrade
{
    /// <summary>The upgrades, in order.</summary>
    public List<BaseUpgradeConfig> possibleUpgrades = [];
}
