/*
 * Lists a car's in-round and permanent upgrades and checks that they can work. Validate compares
 * the two lists with each other; CrossCheck compares them with the installers and cars in the
 * library.
 */
namespace Morvane;

/// <summary>The upgrades open to one car.</summary>
public sealed class UpgradesConfig : DataAsset, ICrossChecked
{
    /// <summary>Those offered at level-ups, which last for the round.</summary>
    public Upgrade gamePossibleUpgrades = new();

    /// <summary>Those bought with coins, which last for good.</summary>
    public Upgrade metaPossibleUpgrades = new();

    /// <summary>
    /// HealthModifierSystem reacts only to the in-round modifier, so without an in-round health
    /// upgrade nothing here would bring the permanent part in.
    /// </summary>
    public override void Validate(ContentReport report) =>
        report.Require(
            gamePossibleUpgrades.possibleUpgrades.OfType<HealthUpgradeConfig>().Any()
                || !metaPossibleUpgrades.possibleUpgrades.OfType<HealthUpgradeConfig>().Any(),
            "permanent health only reaches a car that also has an in-round health upgrade"
        );

    public void CrossCheck(ContentLibrary library, ContentReport report)
    {
        var inRound = gamePossibleUpgrades.possibleUpgrades;
        var installed = library.All<UpgradesInstaller>().SelectMany(installer => installer.upgrades);
        // Upgrades get their injected services through the installer's list. Except also drops
        // duplicates, so an upgrade on both lists is reported once.
        foreach (var upgrade in inRound.Concat(metaPossibleUpgrades.possibleUpgrades).Except(installed))
            report.Require(
                false,
                $"'{upgrade.id}' is missing from the list of the {nameof(UpgradesInstaller)}"
            );

        foreach (var car in library.All<CarConfig>().Where(car => car.upgrades == this))
        {
            // Levels run from 0 up to upgradeCount, one more than the count itself: a weapon list
            // of 4 allows an upgradeCount of 3 at most.
            report.Require(
                inRound
                    .OfType<WeaponUpgradeConfig>()
                    .All(upgrade => upgrade.upgradeCount < car.weapon.list.Count),
                $"a weapon upgrade has more levels than the weapon of '{car.id}' can gain"
            );
        }
    }
}
