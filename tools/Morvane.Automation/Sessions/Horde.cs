namespace Morvane.Automation;

/// <summary>Holds the running round's horde at one size, with the kinds of its last wave, until disposed.</summary>
public sealed class Horde : IDisposable
{
    private const float SpawnClearance = 0.3f;

    private readonly GameDriver _game;
    private readonly int _size;
    private readonly EnemiesConfig _config;
    private readonly List<SpawnZone> _zones;
    private readonly List<SpawnZoneWidget> _areas;
    private readonly Group<GameEntity> _enemies;

    /// <param name="size">By default that of the last wave.</param>
    public Horde(GameDriver game, int? size = null)
    {
        _game = game;
        _config = game.Get<EnemiesConfig>();
        _zones = game.Contexts.game.stage.value.waves.MaxBy(wave => wave.levelToActivate)!.spawnZones;
        _size = size ?? _zones.Sum(zone => zone.amount);
        _areas = game.Runtime.Scenes.FindAll<SpawnZoneWidget>();
        _enemies = game.Contexts.game.GetGroup(GameMatcher.Enemy);

        // Nobody is wrecked, so that every weapon keeps firing.
        foreach (var car in game.Contexts.game.GetGroup(GameMatcher.VictoryPoints))
            car.isIgnoreDamage = true;
        game.FrameEnded += Adjust;
    }

    public int Count => _enemies.Count;

    public void Dispose() => _game.FrameEnded -= Adjust;

    private void Adjust()
    {
        // The round's own spawning would add to the horde.
        if (
            _game.Contexts.game.waveEntity is { hasEnemiesInWave: true } wave
            && wave.enemiesInWave.value > _size
        )
            wave.ReplaceEnemiesInWave(_size);

        var random = _game.Runtime.Random;
        for (var missing = _size - Count; missing > 0; missing--)
        {
            var zone = _zones[random.Range(0, _zones.Count)];
            if (_areas[random.Range(0, _areas.Count)].FindPointInSpawnZone(SpawnClearance, out var point))
                zone.GetRandomEnemy()?.Spawn(_game.Contexts, _config, point, zone);
        }
    }
}
