namespace Morvane;

/// <summary>Moves the player to the spawn point of a map that has just loaded, if it has one.</summary>
public sealed class MovePlayerToSpawnPointSystem(Contexts contexts)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.LoadedMapName);

    protected override void Execute(List<MetaEntity> entities)
    {
        if (contexts.game is not { playerEntity: { } player, hasPlayerSpawnPoint: true })
            return;
        player.ReplacePosition(contexts.game.playerSpawnPoint.value);
        player.isWasForceMoved = true;
    }
}
