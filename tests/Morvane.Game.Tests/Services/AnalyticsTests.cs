using System.Text;
using System.Text.Json.Nodes;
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
        Assert.Equal("null", Property("campaign_id")[0]);
    }

    [Fact]
    public void A_failing_attribution_is_tried_a_few_times_and_then_left()
    {
        _files.Write(AttributionClient.FileName, "?"u8);
        using var game = new TestGame(_files) { FrameTime = 5 };
        game.RunFrames(100);

        Assert.Equal(4, Calls("attribution", "requestConversionData").Count);
    }

    [Fact]
    public void Each_back_end_words_a_lost_level_its_own_way()
    {
        using var game = new TestGame(_files);
        game.Get<AnalyticsService>().LogLevelFailedEvent("desert", 2, 7, 41);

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
