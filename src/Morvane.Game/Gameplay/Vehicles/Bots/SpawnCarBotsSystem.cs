/*
 * On entry to the gameplay state, pairs identities with spawn points by index and builds one car
 * entity for each pair. The points must already be in the game context, where
 * GetCarBotSpawnPointsSystem puts them. The AI state added here brings a car into the LivingBots
 * group, which the targeting and driving systems iterate.
 */
namespace Morvane;

/// <summary>Creates the level's rivals, each in a random car, as far as places and identities go round.</summary>
public sealed class SpawnCarBotsSystem(Contexts contexts) : EnterGameStateSystem(contexts, GameState.Gameplay)
{
    [Inject]
    private CarBotsConfig _config = null!;

    [Inject]
    private List<CarConfig> _cars = null!;

    [Inject]
    private IdentitiesConfig _identities = null!;

    [Inject]
    private WeaponsService _weaponsService = null!;

    [Inject]
    private LevelService _levelService = null!;

    [Inject]
    private RandomSource _random = null!;

    [Inject]
    private EngineTime _time = null!;

    protected override void OnEnter(GameState previous)
    {
        if (!_contexts.game.hasCarBotSpawnPoints || _cars.Count == 0)
            return;

        var starts = _contexts.game.carBotSpawnPoints.value;
        var identities = _identities.deliveryCarsIdentities;
        // The smallest limit keeps both indexes in range: 5 bots asked for, 3 starts and 4
        // identities give 3 rivals.
        var count = Math.Min(
            _levelService.GetCurrentLevelConfig().botsToSpawn,
            Math.Min(starts.Count, identities.Length)
        );
        for (var i = 0; i < count; i++)
            Spawn(identities[i], starts[i], leaderboardPosition: i + 1);
    }

    private void Spawn(IdentityConfig identity, Transform start, int leaderboardPosition)
    {
        // Each draw is independent, so two rivals may get the same car.
        var car = _cars[_random.Range(0, _cars.Count)];
        var bot = _contexts.game.CreateEntity();
        bot.AddIdentity(identity);
        bot.BecomeCar(car, start.Position);
        bot.AddTeam(_config.carBotTeam);
        bot.AddLeaderboardPosition(leaderboardPosition);

        // Both slots get the same snapshot, so the car has no earlier place to be interpolated
        // from.
        var snapshot = new PositionSnapshot(start.Position, _time.ScaledTime);
        bot.AddPositionSnapshot(snapshot, snapshot);
        bot.AddInterpolatedPosition(start.Position);
        bot.AddRotation(start.EulerAngles);
        bot.AddLoadViewRequest(_config.carBotTemplate);
        bot.AddLoadViewQuaternion(start.Rotation);

        // Reads maxSpeed, so this must stay after BecomeCar.
        bot.AddSpeed(bot.maxSpeed.value);
        bot.isIsUsingNavmesh = true;
        bot.AddAIState(AIState.AttackingZombies);
        _weaponsService.AddEquippedWeapons(bot, [car.weapon]);
    }
}
