namespace Morvane;

/// <summary>What one area of the arena holds during a wave.</summary>
[ShortForm(nameof(amount), nameof(spawnZoneReference), nameof(waveEnemyGroups))]
public sealed class SpawnZone : IValidated
{
    /// <summary>The number of enemies that each group tops the zone up to.</summary>
    public int amount;

    /// <summary>The area of the arena in which they appear.</summary>
    public SpawnZoneReference spawnZoneReference = null!;

    /// <summary>The kinds to draw from; without any, the zone stays empty.</summary>
    public List<WaveEnemyGroup> waveEnemyGroups = [];

    /// <summary>Draws a kind by weight; null when the zone has none.</summary>
    public Enemy? GetRandomEnemy() => EnemiesService.GetRandomEnemy(waveEnemyGroups);

    public void Validate(ContentReport report) => report.RequireNotNegative(amount);
}
