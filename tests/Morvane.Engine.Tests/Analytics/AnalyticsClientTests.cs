/*
 * Runs ProductAnalyticsClient against a local HTTP server and a journal kept in memory. The
 * constructor wires the log, journal and client together; tests that need the server call Connect
 * before they make calls. The server answers only when a test does so, which lets a test play a
 * working server or a silent one. Log messages gather in _logged, so they can be searched for the
 * key.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Morvane.Engine.Tests;

public sealed class AnalyticsClientTests : IDisposable
{
    private const string ApiKey = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// Bounds the waits, so that a request that does not come fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly MemoryFileStore _files = new();
    private readonly Log _log = new();
    private readonly StringBuilder _logged = new();
    private readonly HttpListener _server = new();
    private readonly ProductAnalyticsClient _client;

    public AnalyticsClientTests()
    {
        _log.Written += entry => _logged.AppendLine(entry.Message);
        var journal = new AnalyticsJournal(_files, new EngineTime(new SteppedClock()), _log);
        _client = new ProductAnalyticsClient(journal, _log) { Logging = true };
    }

    private string Journal => Encoding.UTF8.GetString(_files.Read(AnalyticsJournal.FileName));

    public void Dispose() => _server.Close();

    [Fact]
    public async Task Calls_are_posted_in_order_in_batches_and_closing_sends_the_rest()
    {
        Connect();
        for (var i = 0; i < 60; i++)
            _client.SetUserProperty("count", i);
        // Closing runs on another thread because this method has to answer the requests meanwhile.
        var closing = Task.Run(_client.Dispose);

        var received = new List<int>();
        // Counts calls rather than requests, since the number of batches is not fixed.
        while (received.Count < 60)
        {
            var exchange = await _server.GetContextAsync().WaitAsync(Patience);
            var batch = (await JsonNode.ParseAsync(exchange.Request.InputStream))!;
            // Sends an empty success reply, so the client can go on to its next batch.
            exchange.Response.Close();
            Assert.Equal(ApiKey, (string?)batch["apiKey"]);
            Assert.True(batch["calls"]!.AsArray().Count > 1);
            received.AddRange(batch["calls"]!.AsArray().Select(call => (int)call!["data"]!["value"]!));
        }

        // Brings up an exception thrown while closing, which would otherwise go unnoticed.
        await closing;
        Assert.Equal(Enumerable.Range(0, 60), received);
        Assert.DoesNotContain(ApiKey, _logged + Journal);
    }

    [Fact]
    public async Task A_server_that_never_answers_holds_up_neither_calls_nor_closing()
    {
        Connect();
        for (var i = 0; i < 200; i++)
            _client.LogEvent("tick");

        // Takes the request but leaves it unanswered, so the client is closed with a post under
        // way.
        await _server.GetContextAsync().WaitAsync(Patience);
        await Task.Run(_client.Dispose).WaitAsync(Patience);
        Assert.Equal(0, _log.ErrorCount);
    }

    [Fact]
    public void The_journal_keeps_whole_recent_lines_within_its_size()
    {
        // Makes about a megabyte of names, numbered so that the newest can be recognised.
        for (var i = 0; i < 100; i++)
            _client.LogEvent($"{i} {new string('x', 10_000)}");

        // Parsing fails on a line that was cut, so this also checks that the kept lines are whole.
        var names = Journal
            .TrimEnd()
            .Split('\n')
            .Select(line => (string)JsonNode.Parse(line)!["data"]!["name"]!)
            .ToList();
        Assert.InRange(Journal.Length, 1, AnalyticsJournal.MaximumBytes);
        Assert.StartsWith("99 ", names[^1]);
    }

    [Theory]
    [InlineData("https://example.org/batch", true)]
    [InlineData("http://example.org/batch", false)]
    [InlineData("file:///tmp/batch", false)]
    public void The_key_leaves_the_machine_only_encrypted(string url, bool isAllowed) =>
        Assert.Equal(isAllowed, ProductAnalyticsClient.IsSecureAddress(url));

    private void Connect()
    {
        // Port 0 lets the system pick a free port, which is known once the probe has started. The
        // probe must be closed before the server can listen there.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            _client.ServerUrl = $"http://{probe.LocalEndpoint}/";
        }

        // HttpListener requires a prefix that ends in a slash, hence the one in the address. The
        // server starts before the client gets its key, so the first post finds it listening.
        _server.Prefixes.Add(_client.ServerUrl);
        _server.Start();
        _client.Initialize(ApiKey);
    }
}
