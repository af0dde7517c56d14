/*
 * Checks at intervals whether the enemies without a behaviour tree have come to a standstill. If
 * none of them has a destination, each is sent to where the player stands at that moment.
 */
namespace Morvane;

/// <summary>Sends the whole horde to the player when none of it is going anywhere.</summary>
public sealed class ForceEnemyToGoToPlayerSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _enemies = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy).NoneOf(GameMatcher.BehaviourTreeAI)
    );

    [Inject]
    private EnemiesConfig _config = null!;

    [Inject]
    private EngineTime _time = null!;

    public void Execute()
    {
        var game = contexts.game;
        if (!_config.forceAggroWhenNoEnemyHasTarget || !IsCheckDue(game))
            return;

        // The time is noted before the player and the horde are looked at, so a check that sends
        // nobody also waits a full interval for the next.
        game.ReplaceLastEnemiesTargetCheckTime(_time.ScaledTime);
        if (game.playerEntity is not { hasPosition: true } player || IsAnyUnderWay())
            return;

        foreach (var enemy in _enemies)
            enemy.ReplaceDestination(player.position.value);
    }

    /// <summary>
    /// The first check is due at once. After one at 10 with an interval of 2, the next comes once
    /// the time is past 12.
    /// </summary>
    private bool IsCheckDue(GameContext game) =>
        !game.hasLastEnemiesTargetCheckTime
        || _time.ScaledTime > game.lastEnemiesTargetCheckTime.value + _config.checkEnemiesTargetInterval;

    private bool IsAnyUnderWay()
    {
        foreach (var enemy in _enemies)
        {
            if (enemy.hasDestination)
                return true;
        }
        return false;
    }
}
