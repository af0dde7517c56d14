namespace Morvane.Automation;

/// <summary>What a player has gained for good at one moment, as the menu shows it.</summary>
/// <param name="RewardsClaimed">Account-level rewards taken, cars among them.</param>
/// <param name="UpgradesBought">Tiles of the upgrade track.</param>
public readonly record struct Holdings(int CarsOwned, int RewardsClaimed, int UpgradesBought)
{
    public static Holdings Of(GameDriver game)
    {
        var meta = game.Contexts.meta;
        return new Holdings(
            game.Get<MetaCarService>().GetUnlockedCars().Count,
            meta.hasClaimedAccountLevelRewards ? meta.claimedAccountLevelRewards.value.Count : 0,
            game.Get<UpgradesService>().TilesBought
        );
    }
}
