namespace Morvane;

/// <summary>The round being played.</summary>
[Game, Unique]
[Event(EventScope.Any)]
public sealed class StageComponent : IComponent
{
    public StageConfig value = null!;
}

/// <summary>How far the round has got.</summary>
[Game]
[Event(EventScope.Any)]
public sealed class StageStateComponent : IComponent
{
    public StageState value;
}

/// <summary>Enemies killed this round.</summary>
[Game]
[Event(EventScope.Any)]
public sealed class EnemiesKilledComponent : IComponent
{
    public int value;
}

/// <summary>The level's number is higher than any played before.</summary>
[Game]
public sealed class IsFirstTimePlayedComponent : IComponent;

/// <summary>Rounds started, over all runs of the game.</summary>
[Meta, Unique]
public sealed class TotalGamesStartedCountComponent : IComponent
{
    public int value;
}

/// <summary>The highest level number ever won.</summary>
[Meta, Unique]
public sealed class MaxStageLevelCompletedComponent : IComponent
{
    public int value;
}

/// <summary>The last level whose reward was claimed. Unused.</summary>
[Game, Unique]
public sealed class LastRewardClaimedStageLevelComponent : IComponent
{
    public int value;
}
