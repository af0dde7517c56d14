namespace Morvane;

/// <summary>Starts the rivals and sends them after zombies. They drive by the same model as the player.</summary>
public sealed class CarBotsSystem : InjectableFeature
{
    public CarBotsSystem(Contexts contexts)
    {
        Add(new GetCarBotSpawnPointsSystem(contexts));
        Add(new SpawnCarBotsSystem(contexts));
        Add(new CarBotTargetEnemySystem(contexts));
        Add(new CarBotMoveTowardsDefenderSystem(contexts));
    }

    /// <summary>Of all cars, only rivals have an AI state.</summary>
    internal static Group<GameEntity> LivingBots(Contexts contexts) =>
        contexts.game.GetGroup(
            GameMatcher.AllOf(GameMatcher.Car, GameMatcher.AIState).NoneOf(GameMatcher.Killed)
        );
}
