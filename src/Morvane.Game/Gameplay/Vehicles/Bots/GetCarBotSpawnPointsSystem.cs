namespace Morvane;

/// <summary>Collects the rivals' starting places when an arena has loaded.</summary>
public sealed class GetCarBotSpawnPointsSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private SceneService _scenes = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.LevelLoaded);

    protected override bool Filter(MetaEntity entity) =>
        entity.isLevelLoaded
        && contexts.meta is { hasLevelGameState: true, levelGameState.value: GameState.Gameplay };

    protected override void Execute(List<MetaEntity> entities)
    {
        var points = _scenes.FindAll<CarBotSpawnPoint>();
        if (points.Count > 0)
            contexts.game.ReplaceCarBotSpawnPoints(points.ConvertAll(point => point.Transform));
    }
}
