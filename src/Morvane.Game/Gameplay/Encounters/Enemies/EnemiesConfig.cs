namespace Morvane;

/// <summary>What holds for every kind of enemy.</summary>
public sealed class EnemiesConfig : DataAsset
{
    /// <summary>The team of every enemy.</summary>
    public Team enemiesTeam = null!;

    /// <summary>Whether the horde is sent to the player when none of it is going anywhere.</summary>
    public bool forceAggroWhenNoEnemyHasTarget;

    /// <summary>Seconds between two checks for that.</summary>
    public float checkEnemiesTargetInterval;

    /// <summary>Seconds after its arrival in which an enemy does not shoot.</summary>
    public float enemyAttackCooldownAfterSpawn;

    /// <summary>Seconds added to the wait for a wave's first group; each level-up starts that wait again.</summary>
    public float enemyFirstSpawnDelay;

    /// <summary>Seconds that a spawn indicator shows before its enemy appears.</summary>
    public float enemySpawnDelay;

    /// <summary>Not read.</summary>
    public float enemiesSpawnPredictionDistance;

    /// <summary>The view of a spawn indicator.</summary>
    public Template spawnIndicator = null!;

    /// <summary>Not read.</summary>
    public int enemiesSpawnRange;

    /// <summary>Not read.</summary>
    public float enemyFirstSpawnRangeMultiplier;

    /// <summary>How far off an enemy notices a car.</summary>
    public int enemiesAggroRange;

    /// <summary>The most indicators that one step places.</summary>
    public int maxSpawnPerFrame = 1;

    /// <summary>Real seconds between two updates of an approaching enemy's destination.</summary>
    public float updateApproachingAIDestinationInterval;

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(maxSpawnPerFrame);
        report.RequireNotNegative(enemySpawnDelay);
        report.RequireNotNegative(enemiesAggroRange);
    }
}
