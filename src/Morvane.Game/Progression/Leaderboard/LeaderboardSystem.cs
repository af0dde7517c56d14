namespace Morvane;

/// <summary>
/// Ranks the cars whenever one gains experience: the living by score, then the wrecks, latest first. Once the player
/// is wrecked or the round is decided the standings stand: the place held at the wreck decides the round, and the
/// results and the pay-out show that place.
/// </summary>
public sealed class LeaderboardSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Group<GameEntity> _cars = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CarMovementConfig, GameMatcher.Identity, GameMatcher.Experience)
    );
    private readonly List<GameEntity> _ranking = [];

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Experience);

    protected override bool Filter(GameEntity entity) => entity.hasExperience;

    protected override void Execute(List<GameEntity> entities)
    {
        if (
            contexts.game.playerEntity is { isKilled: true }
            || contexts.game.stageEntity
                is { hasStageState: true, stageState.value: StageState.Finished or StageState.Failed }
        )
            return;

        _cars.GetEntities(_ranking).Sort(static (a, b) => SortKey(a).CompareTo(SortKey(b)));
        for (var position = 0; position < _ranking.Count; position++)
            _ranking[position].ReplaceLeaderboardPosition(position);
        _ranking.Clear();
    }

    // The last two members keep equals from swapping places, with the player first among them.
    private static (bool IsKilled, int NegatedMerit, bool IsRival, int Age) SortKey(GameEntity car) =>
        (car.isKilled, -Merit(car), !car.isPlayer, car.CreationIndex);

    private static int Merit(GameEntity car) =>
        car switch
        {
            { isKilled: true, hasDeathOrder: true } => car.deathOrder.value,
            { isKilled: false, hasVictoryPoints: true } => car.victoryPoints.value,
            _ => 0,
        };
}
