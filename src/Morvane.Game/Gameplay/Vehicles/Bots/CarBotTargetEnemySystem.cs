namespace Morvane;

/// <summary>Gives each rival a zombie to hunt, drawn at random however far away, until that one is gone.</summary>
public sealed class CarBotTargetEnemySystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _enemies = contexts.game.GetGroup(GameMatcher.Enemy);
    private readonly Group<GameEntity> _bots = CarBotsSystem.LivingBots(contexts);
    private readonly List<GameEntity> _buffer = [];

    [Inject]
    private RandomSource _random = null!;

    public void Execute()
    {
        if (_enemies.Count == 0)
            return;

        foreach (var bot in _bots)
        {
            if (contexts.game.TargetDefenderOf(bot) is not null)
                continue;
            var prey = _enemies.GetEntities(_buffer)[_random.Range(0, _enemies.Count)];
            bot.ReplaceTargetDefenderEntityId(prey.id.value);
        }
    }
}
