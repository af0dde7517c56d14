namespace Morvane;

/// <summary>Counts the enemies and indicators of each spawn zone as they come and go, never by walking the horde.</summary>
internal sealed class SpawnZoneCensus
{
    private readonly Group<GameEntity> _members;
    private readonly EntityIndex<GameEntity, SpawnZone> _byZone;

    public SpawnZoneCensus(GameContext game)
    {
        _members = game.GetGroup(GameMatcher.SpawnZone);
        _byZone = new(
            nameof(SpawnZoneCensus),
            _members,
            (entity, component) => (component as SpawnZoneComponent ?? entity.spawnZone).value
        );
    }

    public int Total => _members.Count;

    public int CountIn(SpawnZone zone) => _byZone.GetEntities(zone).Count;
}
