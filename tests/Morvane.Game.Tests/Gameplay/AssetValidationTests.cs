using Morvane.Engine;

namespace Morvane.Tests;

public sealed class AssetValidationTests
{
    private const string Good = """
        !Folder
        tuning: !CarMovementConfig { maximumSteerAngle: 30, maxLeanAngle: 8, leanWhenSteering: 1, maxVelocity: [10, 15] }
        body: !Template {}
        groan: !SoundClip { tones: [{ length: 0.1 }] }
        walker: !Enemy { template: body, health: 10, onKillSFX: [groan, [groan, 0.5]] }
        north: !SpawnZoneReference {}
        stage: !StageConfig
          timeForStage: 60
          waves: [{ levelToActivate: 1, spawnZones: [[25, north, [[walker, 1]]]] }]
        zone: !ZoneConfig { sagaMap: menu, levels: [[arena, stage]] }
        """;

    [Theory]
    [InlineData("tuning", "maximumSteerAngle: 0", "maximumSteerAngle")]
    [InlineData("tuning", "maxLeanAngle: 0", "maxLeanAngle")]
    [InlineData("tuning", "maxSpeedForward: 0", "maxSpeedForward")]
    [InlineData("tuning", "maxVelocity: [10, 0]", "maxVelocity")]
    [InlineData("walker", "minDistanceToTarget: 3", "optimalDistanceToTarget")]
    [InlineData("stage", "waves: [{ levelToActivate: 2 }]", "level 1")]
    [InlineData("zone", "levels: [arena]", "stageConfig")]
    public void One_unusable_value_spoils_an_asset_that_loads_otherwise(
        string asset,
        string change,
        string complaint
    )
    {
        var files = ContentFiles.FromText(
            ("good.yaml", Good),
            ("bad.yaml", $"{{ base: good/{asset}, {change} }}")
        );
        var library = ContentLibrary.Open(files, typeof(CarConfig).Assembly);

        library.Load<DataAsset>($"good/{asset}");

        Assert.Contains(
            complaint,
            Assert.Throws<ContentException>(() => library.Load<DataAsset>("bad")).Message
        );
    }
}
