namespace Morvane;

/// <summary>Sends each rival to where its prey is now. Every new destination makes it plan a new path.</summary>
public sealed class CarBotMoveTowardsDefenderSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _bots = CarBotsSystem.LivingBots(contexts);

    public void Execute()
    {
        foreach (var bot in _bots)
        {
            if (contexts.game.TargetDefenderOf(bot) is { } prey)
                bot.ReplaceDestination(prey.position.value);
        }
    }
}
