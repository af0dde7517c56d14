namespace Morvane;

public sealed class UpgradesInstaller : AssetInstaller
{
    /// <summary>The track of permanent upgrades.</summary>
    public MetaUpgradesPanelConfig metaUpgradesPanelConfig = null!;

    /// <summary>Every upgrade that a car carries; they get their services from here.</summary>
    public List<BaseUpgradeConfig> upgrades = [];

    public override void InstallBindings(Container container)
    {
        container.BindConfiguration(metaUpgradesPanelConfig);
        container.Bind<UpgradesService>().NonLazy();
        foreach (var upgrade in upgrades)
            container.QueueForInjection(upgrade);
    }

    public override void Validate(ContentReport report) =>
        report.RequireDistinct(upgrades.Select(upgrade => upgrade.id));
}
