namespace Morvane;

/// <summary>One round: how long it lasts and which enemies come.</summary>
public sealed class StageConfig : DataAsset
{
    /// <summary>Seconds between the starts of two groups of enemies.</summary>
    public float intervalBetweenSpawnWithinGroupInStandardWave;

    /// <summary>Length of the round, in seconds.</summary>
    public float timeForStage;

    /// <summary>The highest wave that the player's level has reached is in force.</summary>
    public List<Wave> waves = [];

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(timeForStage);
        report.Require(waves.Any(wave => wave.levelToActivate <= 1), "one wave must be open at level 1");
    }
}
