namespace Morvane;

/// <summary>Finds the cars of the round, the player's and the rivals'.</summary>
/// <remarks>Both queries refill and return the same list.</remarks>
public sealed class GameCarService(Contexts contexts)
{
    private readonly Group<GameEntity> _carGroup = contexts.game.GetGroup(GameMatcher.Car);
    private readonly Group<GameEntity> _activeCarGroup = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Car, GameMatcher.Active, GameMatcher.Position)
            .NoneOf(GameMatcher.Killed)
    );
    private readonly List<GameEntity> _buffer = [];

    public List<GameEntity> GetCars() => _carGroup.GetEntities(_buffer);

    /// <summary>The cars that are still in the fight.</summary>
    public List<GameEntity> GetActiveCars() => _activeCarGroup.GetEntities(_buffer);
}
