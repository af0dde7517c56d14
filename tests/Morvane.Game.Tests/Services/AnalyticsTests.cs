/*
 * Checks what the game reports to its analytics and attribution clients by reading the journal
 * that it writes, one JSON object a line with the client, the call and its data. Most tests give
 * the game the shared in-memory file store, play or call a service, and then filter the journal
 * through the helpers at the end. Because the store outlives a restart, lines from several
 * launches pile up in it, and a test that needs only its own must skip the earlier ones.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class AnalyticsTests
{
    private readonly MemoryFileStore _files = new();

    [Fact]
    public void The_install_is_reported_once_and_each_day_is_counted_once()
    {
        _files.Write(AttributionClient.FileName, """{"media_source":"shop"}"""u8);
        using var game = new TestGame(_files);
        // With the launch in the constructor this makes three: the first, one on the same day, and
        // one three days later. Hence days played go 1, 1, 2 while days since the install go 0, 0,
        // 3.
        foreach (var days in new[] { 0, 3 })
        {
            game.Host.Clock.Origin += TimeSpan.FromDays(days);
            game.Restart();
            game.RunUntilState(GameState.MainMenu);
        }

        Assert.Single(Calls("product", "event"), call => (string?)call["name"] == "install");
        Assert.Equal(["1", "1", "2"], Property("days_played"));
        Assert.Equal(["0", "0", "3"], Property("days_since_install"));
        Assert.Equal(["shop", "shop", "shop"], Property("media_source"));
        // The value is the text "null". A JSON null would be read as a null node and come out of
        // the interpolation as an empty string.
        Assert.Equal("null", Property("campaign_id")[0]);
    }

    /// <param name="padding">Spaces after the text, which leave it valid but far larger than any distributor's note.</param>
    [Theory]
    [InlineData("?", 0)]
    [InlineData("""{"media_source":"shop"}""", 1 << 20)]
    public void A_failing_attribution_is_tried_a_few_times_and_then_left(string text, int padding)
    {
        _files.Write(AttributionClient.FileName, Encoding.UTF8.GetBytes(text + new string(' ', padding)));
        using var game = new TestGame(_files) { FrameTime = 5 };
        // Long frames, 100 of 5 each, leave far more time than the retries need, so a count of 4
        // shows that they have ended and are not merely waiting.
        game.RunFrames(100);

        Assert.Equal(4, Calls("attribution", "requestConversionData").Count);
        Assert.Single(
            game.Runtime.Console.ReadOutput(),
            entry => entry.Level == LogLevel.Warning && entry.Message.Contains("install's source")
        );
    }

    /// <summary>
    /// A disk that fails the read of the distributor's note is asked again for a while, up to four times in the
    /// first minute, which no frame may wait for.
    /// </summary>
    [Fact]
    public void The_install_s_source_is_read_off_the_main_thread()
    {
        var files = new FaultyFileStore();
        files.Disk.Write(AttributionClient.FileName, """{"media_source":"shop"}"""u8);
        var main = Environment.CurrentManagedThreadId;
        // The hook runs on whichever thread does the reading, so the collection has to accept
        // additions from several threads.
        var readers = new ConcurrentBag<int>();
        files.BeforeReading = name =>
        {
            if (name == AttributionClient.FileName)
                readers.Add(Environment.CurrentManagedThreadId);
        };
        using var game = new TestGame(files);
        game.RunUntil(() => game.Contexts.meta.hasAttributionConversionData);

        // Without this the next assertion would also pass if the note had not been read at all.
        Assert.NotEmpty(readers);
        Assert.DoesNotContain(main, readers);
        Assert.Equal("shop", game.Contexts.meta.attributionConversionData.value["media_source"].ToString());
    }

    [Fact]
    public void Each_back_end_words_a_lost_level_its_own_way()
    {
        using var game = new TestGame(_files);
        game.Get<AnalyticsService>().LogLevelFailedEvent("desert", 2, 7, 41);

        // One call gives four journal lines, in this order. The 41 appears as a score in the first
        // and as time_passed in the last two, while the second carries the 7 as its value. The
        // last two differ in type: numbers and booleans in one, strings throughout in the other.
        Assert.Equal(
            [
                """{"status":"Failed","parts":["desert","2","7"],"score":41}""",
                """{"status":"Failed","environment":"Level","stage":"desert_2","value":7}""",
                """{"name":"game_end","properties":{"zone_name":"desert","level_id":2,"is_success":false,"total_games_started_count":7,"time_passed":41}}""",
                """{"name":"game_end","values":{"zone_name":"desert","level_id":"2","is_success":"false","total_games_started_count":"7","time_passed":"41"}}""",
            ],
            Journal().TakeLast(4).Select(line => line["data"]!.ToJsonString())
        );
    }

    [Fact]
    public void Played_rounds_leave_their_events_in_order()
    {
        using var game = new TestGame(_files);
        // Starting the game may already have logged events, which are skipped below.
        var earlier = Calls("product", "event").Count;
        var zone = game.Get<LevelService>().GetZoneConfig(0, GameMode.Domination)!.Name;

        game.StartRound();
        var player = game.Contexts.game.playerEntity!;
        // Reaching the next level's experience causes the level:2 event; choosing an upgrade
        // afterwards causes the one with the upgrade's name.
        player.ReplaceExperience(player.nextLevelExperience.value);
        game.RunFrames(2);
        var upgrades = game.Get<UpgradesService>();
        upgrades.LevelUpGameUpgrade(upgrades.GetTwoRandomGameUpgrades(player)[0]);
        RunOutTheClock(game, leader: player);

        game.StartRound();
        var rival = game.Contexts.game.Entities.First(car => car.hasVictoryPoints && !car.isPlayer);
        RunOutTheClock(game, leader: rival);

        // Whether one win raises the account level is a matter of tuning.
        var events = Calls("product", "event")
            .Skip(earlier)
            .Where(call => (string?)call["name"] != AnalyticEventKeys.accountLevelUped)
            .Select(call => $"{call["name"]} {call["properties"]!.ToJsonString().Replace("\"", "")}");
        // Each entry is a regular expression for a whole event with its quotes removed. The won
        // round ends with the leader's 9999 points as score, the lost one with its time, and the
        // win moves level_id from 0 to 1.
        string[] expected =
        [
            $"game_start {{zone_name:{zone},level_id:0,total_games_started_count:1}}",
            "ingame_upgrade_selected {level:2}",
            @"ingame_upgrade_selected {upgrade_name:\S+_1}",
            $"game_end {{zone_name:{zone},level_id:0,is_success:true,total_games_started_count:1,score:9999}}",
            $"game_start {{zone_name:{zone},level_id:1,total_games_started_count:2}}",
            $@"game_end {{zone_name:{zone},level_id:1,is_success:false,total_games_started_count:2,time_passed:\d+}}",
        ];
        Assert.Equal(expected, events, (pattern, sent) => Regex.IsMatch(sent, $"^{pattern}$"));
    }

    /// <summary>
    /// Ends the round by time with the given car in first place. The points must be set before the
    /// experience, whose gain makes the ranking take them in, and the two frames let that happen
    /// before the stage's time reaches its limit.
    /// </summary>
    private static void RunOutTheClock(TestGame game, GameEntity leader)
    {
        // Cars are ranked when one gains experience.
        leader.ReplaceVictoryPoints(9999);
        leader.ReplaceExperience(1);
        game.RunFrames(2);
        var stage = game.Contexts.game.stageEntity!;
        stage.ReplaceTime(stage.stage.value.timeForStage);
        game.RunUntilState(GameState.GameOver);
    }

    /// <summary>
    /// The end of the text is trimmed because a last line break would leave an empty line, which
    /// the JSON parser rejects with an exception.
    /// </summary>
    private IEnumerable<JsonNode> Journal() =>
        Encoding
            .UTF8.GetString(_files.Read(AnalyticsJournal.FileName))
            .TrimEnd()
            .Split('\n')
            .Select(line => JsonNode.Parse(line)!);

    private List<JsonNode> Calls(string client, string call) =>
        [
            .. Journal()
                .Where(line => (string?)line["client"] == client && (string?)line["call"] == call)
                .Select(line => line["data"]!),
        ];

    private List<string> Property(string name) =>
        [
            .. Calls("product", "setOnce")
                .Where(call => (string?)call["name"] == name)
                .Select(call => $"{call["value"]}"),
        ];
}
