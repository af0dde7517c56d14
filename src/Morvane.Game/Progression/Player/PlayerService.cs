namespace Morvane;

/// <summary>Finds the player, as a car and as an account, and knows what each account level takes.</summary>
public sealed class PlayerService(Contexts contexts, PlayerConfig config)
{
    /// <summary>The player's car; null outside a round.</summary>
    public GameEntity? GetGamePlayer() => contexts.game.playerEntity;

    /// <summary>The holder of the account level, created on first use.</summary>
    public MetaEntity GetMetaPlayer()
    {
        contexts.meta.isPlayer = true;
        return contexts.meta.playerEntity!;
    }

    /// <summary>The account level.</summary>
    public int GetMataPlayerLevel() => GetMetaPlayer() is { hasLevel: true } player ? player.level.value : 0;

    public int GetExperience() => GetGamePlayer() is { hasExperience: true } car ? car.experience.value : 0;

    public int GetLeaderboardPosition() =>
        GetGamePlayer() is { hasLeaderboardPosition: true } car ? car.leaderboardPosition.value : 0;

    /// <summary>The trophy total at which a level is left; out of reach from the last level on.</summary>
    public int GetRequiredTrophiesForNextLevel(int level)
    {
        if (level < 0)
            return 0;
        return level < config.accountThropyToLevel.Count ? config.accountThropyToLevel[level] : int.MaxValue;
    }

    /// <summary>The trophy total at which a level is reached.</summary>
    public int GetRequiredTrophiesForLevel(int level) => GetRequiredTrophiesForNextLevel(level - 1);

    public int GetRequiredTrophyForNextLevel() => GetRequiredTrophiesForNextLevel(GetMataPlayerLevel());

    public int GetRequiredTrophyForCurrentLevel() => GetRequiredTrophiesForLevel(GetMataPlayerLevel());

    public int GetRequiredTrophiesDiffForLevel(int level) =>
        GetRequiredTrophiesForNextLevel(level) - GetRequiredTrophiesForLevel(level);

    public bool IsMaxPlayerLevel(int level) => level == config.accountThropyToLevel.Count;
}
