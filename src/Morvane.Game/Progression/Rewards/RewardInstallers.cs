/*
 * Binds the rewards config and the service that reads it.
 */
namespace Morvane;

public sealed class PlayerAccountLevelRewardsInstaller : AssetInstaller
{
    /// <summary>The rewards of the account levels.</summary>
    public PlayerAccountLevelRewardsConfig config = null!;

    public override void InstallBindings(Container container)
    {
        container.BindConfiguration(config);
        // Rewards are assets that the container does not construct, yet CarReward and
        // ResourceReward call injected services in Claim, so each one is queued to have those
        // fields filled.
        foreach (var reward in container.Resolve<PlayerAccountLevelRewardsConfig>().accountLevelRewards)
            container.QueueForInjection(reward);
    }
}

public sealed class ClaimedAccountLevelRewardsInstaller : Installer
{
    public override void InstallBindings(Container container) =>
        container.Bind<PlayerAccountLevelsRewardsService>().NonLazy();
}
