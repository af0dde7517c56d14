namespace Morvane;

/// <summary>Marks where the player's car would be placed.</summary>
public sealed class PlayerSpawnPoint : SceneBehaviour;

/// <summary>Marks a place for enemies to appear. Waves use spawn zones instead.</summary>
public sealed class EnemySpawnPoint : SceneBehaviour;

/// <summary>Collects the positions of a map's enemy markers. No feature runs it.</summary>
public sealed class GetEnemySpawnPointsSystem(Contexts contexts) : MapLoadedSystem(contexts)
{
    [Inject]
    private SceneService _scenes = null!;

    protected override void Execute(List<MetaEntity> entities)
    {
        if (_scenes.FindAll<EnemySpawnPoint>() is [_, ..] markers)
            Game.ReplaceEnemySpawnPoints([.. markers.Select(marker => marker.Transform.Position)]);
    }
}

/// <summary>Moves the player to an arena's marker. No feature runs it, so rounds start at the origin.</summary>
public sealed class GetPlayerSpawnPointSystem(Contexts contexts) : ArenaLoadedSystem(contexts)
{
    [Inject]
    private SceneService _scenes = null!;

    protected override void Execute(List<MetaEntity> entities)
    {
        if (_scenes.Find<PlayerSpawnPoint>() is not { } marker)
            return;

        _contexts.game.ReplacePlayerSpawnPoint(marker.Transform.Position);
        if (_contexts.game.playerEntity is { } player)
        {
            player.isWasForceMoved = true;
            player.ReplacePosition(marker.Transform.Position);
        }
    }
}
