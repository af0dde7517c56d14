namespace Morvane;

/// <summary>Collects the rivals' starting places when an arena has loaded.</summary>
public sealed class GetCarBotSpawnPointsSystem(Contexts contexts) : ArenaLoadedSystem(contexts)
{
    [Inject]
    private SceneService _scenes = null!;

    protected override void Execute(List<MetaEntity> entities)
    {
        var points = _scenes.FindAll<CarBotSpawnPoint>();
        if (points.Count > 0)
            _contexts.game.ReplaceCarBotSpawnPoints(points.ConvertAll(point => point.Transform));
    }
}
