/*
 * Checks the rules that assets enforce on their own values, with small YAML texts in place of the
 * real content. Good holds valid assets to build on; the tests add a second file, bad.yaml, that
 * refers to them and breaks a rule. The first test expects loading to throw, the second expects
 * Check to list errors by line.
 */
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
        // The bad asset inherits the good one and overrides a single field, as in { base:
        // good/tuning, maximumSteerAngle: 0 }.
        var files = ContentFiles.FromText(
            ("good.yaml", Good),
            ("bad.yaml", $"{{ base: good/{asset}, {change} }}")
        );
        var library = ContentLibrary.Open(files, typeof(CarConfig).Assembly);

        // Loading the unchanged asset first proves that the complaint comes from the change alone.
        library.Load<DataAsset>($"good/{asset}");

        Assert.Contains(
            complaint,
            Assert.Throws<ContentException>(() => library.Load<DataAsset>("bad")).Message
        );
    }

    [Theory]
    [InlineData("25, 25, 25, 25", new int[0])]
    [InlineData("25, 25, 13, 25", new[] { 8 })]
    [InlineData("25, 13, 13, 13", new[] { 7, 8, 9 })]
    public void A_wave_whose_zones_differ_in_size_is_refused_at_each_odd_zone(string amounts, int[] lines)
    {
        var (first, others) = (amounts.Split(", ")[0], amounts.Split(", ")[1..]);
        var stage = $$"""
            !StageConfig
            timeForStage: 60
            waves:
              - levelToActivate: 1
                spawnZones:
                  - &quarter { amount: {{first}}, spawnZoneReference: good/north, waveEnemyGroups: [[good/walker, 1]] }
            {{string.Join("\n", others.Select(amount => $"      - {{ base: *quarter, amount: {amount} }}"))}}
            """;
        var library = ContentLibrary.Open(
            ContentFiles.FromText(("good.yaml", Good), ("bad.yaml", stage)),
            typeof(CarConfig).Assembly
        );

        var errors = library.Check().Errors.Where(error => error.File == "bad.yaml").ToList();

        // Exact equality also demands silence about zones that match, and no errors at all when
        // the sizes agree.
        Assert.Equal(lines, errors.Select(error => error.Line));
        Assert.All(
            errors,
            error => Assert.Contains("holds 13 where the wave's first zone holds 25", error.Message)
        );
    }
}
