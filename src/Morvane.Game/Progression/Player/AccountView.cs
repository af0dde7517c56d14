/*
 * Base for views that show account progress: a derived class names the facts it depends on and
 * draws them in its refresh. Injection stores the services, subscribes to all four kinds of change
 * and draws once. Later each callback reports its fact, and only a watched one causes another
 * drawing.
 */
namespace Morvane;

/// <summary>What a view of the account is redrawn for.</summary>
[Flags]
public enum AccountFacts
{
    /// <summary>
    /// Each value is a separate bit, so facts combine: Level and Resources together are 3.
    /// </summary>
    Level = 1,
    Resources = 2,
    ClaimedRewards = 4,
    UpgradesBought = 8,
}

/// <summary>A view of lasting progress. It is drawn at injection, and again when a fact that it watches changes.</summary>
public abstract class AccountView
    : LocalizedView,
        IMetaLevelListener,
        IAnyStoredResourcesListener,
        IAnyClaimedAccountLevelRewardsListener,
        IAnyMetaUpgradesBoughtListener
{
    protected PlayerService Player { get; private set; } = null!;

    protected ResourceService Resources { get; private set; } = null!;

    protected int AccountLevel => Player.GetMataPlayerLevel();

    protected int Trophies => Resources.GetAmount(Resources.GetTrophyConfig());

    protected abstract AccountFacts Watched { get; }

    [Inject]
    public void Init(Contexts contexts, PlayerService player, ResourceService resources)
    {
        (Player, Resources) = (player, resources);
        // The level is heard from the player's own account entity, the other facts from any meta
        // entity.
        contexts
            .Listen(this)
            .To(player.GetMetaPlayer(), account => account.AddMetaLevelListener(this))
            .ToMeta(listener =>
            {
                listener.AddAnyStoredResourcesListener(this);
                listener.AddAnyClaimedAccountLevelRewardsListener(this);
                listener.AddAnyMetaUpgradesBoughtListener(this);
            });
        // Comes after the services are stored, because a derived refresh may read the level or the
        // trophies through them.
        Refresh();
    }

    public void OnLevel(MetaEntity entity, int value) => OnChanged(AccountFacts.Level);

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceConfig, int> values) =>
        OnChanged(AccountFacts.Resources);

    public void OnAnyClaimedAccountLevelRewards(MetaEntity entity, List<int> value) =>
        OnChanged(AccountFacts.ClaimedRewards);

    public void OnAnyMetaUpgradesBought(MetaEntity entity, int value) =>
        OnChanged(AccountFacts.UpgradesBought);

    private void OnChanged(AccountFacts fact)
    {
        // With 3 watched, Resources (2) redraws and ClaimedRewards (4) doesn't.
        if (Watched.HasFlag(fact))
            Refresh();
    }
}
