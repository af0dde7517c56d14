/*
 * Waits for the game state to become Gameplay, then replaces the score of each entity with a car
 * movement config. A car without a score gains one, which LeaderboardView requires before it lists
 * the car.
 */
namespace Morvane;

/// <summary>Sets every car's score to 0 when play begins.</summary>
public sealed class VictoryPointsSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private readonly Group<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.CarMovementConfig);

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) =>
        entity is { hasGameState: true, gameState.current: GameState.Gameplay };

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var car in _cars)
            car.ReplaceVictoryPoints(0);
    }
}
