/*
 * Turns the free places of a wave's zones into spawn indicators. Each run compares the zones'
 * limits with SpawnZoneCensus, places indicators at free points of the matching scene areas, and
 * keeps SpawnZonesToSpawn on the wave while any zone had room. When an indicator runs out,
 * SpawnEnemySystem puts the enemy in its place.
 */
namespace Morvane;

/// <summary>Fills the wave's zones with spawn indicators, a few per step, until none has room.</summary>
public sealed class PrepareEnemySpawnWithSpawnIndicatorSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.Wave, GameMatcher.SpawnZonesToSpawn))
{
    private const float CheckRadius = 1f;

    private readonly Group<GameEntity> _areas = contexts.game.GetGroup(GameMatcher.SpawnZoneReference);
    private readonly SpawnZoneCensus _census = new(contexts.game);

    [Inject]
    private EnemiesConfig _config = null!;

    [Inject]
    private EngineTime _time = null!;

    protected override void Execute(GameEntity wave)
    {
        // The zones share this budget, so earlier ones in the list are filled first. A zone
        // reached with none left still sets hadRoom and gets its turn in a later run.
        var budget = _config.maxSpawnPerFrame;
        var hadRoom = false;
        foreach (var zone in wave.spawnZones.value)
        {
            // The tighter limit wins: with 10 allowed in the wave and 7 present, and 5 allowed in
            // the zone and 4 present, room is min(3, 1) = 1.
            var room = Math.Min(
                wave.enemiesInWave.value - _census.Total,
                zone.amount - _census.CountIn(zone)
            );
            if (room <= 0 || zone.waveEnemyGroups.Count == 0)
                continue;

            hadRoom = true;
            // A failed try uses up an attempt but no budget, so a crowded area cannot hold up the
            // loop.
            for (var attempt = 0; attempt < room && budget > 0; attempt++)
            {
                if (TryPlaceIndicator(zone))
                    budget--;
            }
        }

        // Replacing the component brings this system back in the next step.
        if (hadRoom)
            wave.ReplaceSpawnZonesToSpawn(wave.spawnZones.value);
        else
            wave.RemoveSpawnZonesToSpawn();
    }

    private bool TryPlaceIndicator(SpawnZone zone)
    {
        if (
            FindArea(zone) is not { } area
            || !area.FindPointInSpawnZone(CheckRadius, out var point)
            || zone.GetRandomEnemy() is not { } kind
        )
            return false;

        var indicator = Game.CreateEntity();
        indicator.isSpawnIndicator = true;
        indicator.AddCreationTime(_time.ScaledTime);
        indicator.AddLifeTimeLeft(_config.enemySpawnDelay);
        indicator.AddPosition(point);
        indicator.AddEnemyToSpawn(kind);
        indicator.AddLoadViewRequest(_config.spawnIndicator);
        // From here the indicator counts in the census, which keeps its place taken before the
        // enemy exists.
        indicator.AddSpawnZone(zone);
        return true;
    }

    private SpawnZoneWidget? FindArea(SpawnZone zone)
    {
        foreach (var area in _areas)
        {
            if (area.spawnZoneReference.value == zone.spawnZoneReference)
                return area.sceneObject.instance.Find<SpawnZoneWidget>();
        }
        return null;
    }
}
