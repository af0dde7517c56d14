namespace Morvane;

/// <summary>The upgrades open to one car.</summary>
public sealed class UpgradesConfig : DataAsset
{
    /// <summary>Those offered at level-ups, which last for the round.</summary>
    public Upgrade gamePossibleUpgrades = new();

    /// <summary>Those bought with coins, which last for good.</summary>
    public Upgrade metaPossibleUpgrades = new();
}
