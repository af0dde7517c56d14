namespace Morvane;

/// <summary>The account levels whose reward has been claimed.</summary>
[Meta, Unique]
[Event(EventScope.Self)]
[Event(EventScope.Any)]
public sealed class ClaimedAccountLevelRewardsComponent : IComponent
{
    public List<int> value = null!;
}

/// <summary>The reward on offer now, and the account level that earned it.</summary>
[Ui, Unique]
[Event(EventScope.Any)]
[Event(EventScope.Any, EventChange.Removed)]
public sealed class ShowClaimAccountLevelRewardRequestComponent : IComponent
{
    public Reward reward = null!;
    public int rewardLevel;
}

/// <summary>An entity given as a reward. Evented, but nothing adds it.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class RewardComponent : IComponent
{
    public GameEntity value = null!;
}
