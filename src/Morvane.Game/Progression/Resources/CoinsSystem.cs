/*
 * Turns kills into coins on the player's car by way of message entities.
 * RequestCoinsForKilledEnemiesSystem creates a request for each kill, and AddCoinsSystem, added
 * after it, uses the requests up, raises the counter and announces each change with a CoinsChanged
 * entity.
 */
namespace Morvane;

/// <summary>Keeps the coin counter of the round, which is shown and never paid out.</summary>
public sealed class CoinsSystem : InjectableFeature
{
    public CoinsSystem(Contexts contexts)
    {
        Add(new RequestCoinsForKilledEnemiesSystem(contexts));
        Add(new AddCoinsSystem(contexts));
    }
}

/// <summary>
/// Asks for one coin per killed enemy without looking at who made the kill; three kills in a batch
/// give three requests.
/// </summary>
public sealed class RequestCoinsForKilledEnemiesSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    private const int CoinsPerKill = 1;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Killed));

    /// <summary>
    /// An entity may have lost either component between being collected and being handled, so both
    /// are checked again.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isEnemy && entity.isKilled;

    protected override void Execute(List<GameEntity> entities)
    {
        for (var kill = 0; kill < entities.Count; kill++)
            contexts.game.CreateEntity().AddAddCoinsRequest(CoinsPerKill);
    }
}

/// <summary>Credits every request to the player's car, whoever earned it. Without that car a request is dropped.</summary>
public sealed class AddCoinsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AddCoinsRequest);

    protected override bool Filter(GameEntity entity) => entity.hasAddCoinsRequest;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
        {
            // Marked before the player is looked up, so that a dropped request is destroyed too.
            request.isDestroy = true;
            if (contexts.game.playerEntity is not { hasCoins: true } player)
                continue;

            // Read afresh for each request: two requests of 1 on a counter of 5 announce 5 to 6,
            // then 6 to 7.
            var before = player.coins.value;
            // Near int.MaxValue the sum stops there instead of wrapping round to a negative count.
            var after = Scalar.SaturatingAdd(before, request.addCoinsRequest.value);
            contexts.game.CreateEntity().AddCoinsChanged(player, before, after);
            player.ReplaceCoins(after);
        }
    }
}
