/*
 * Queues serialized calls in a bounded channel, which one background worker, started by the
 * constructor, drains into JSON posts of at most 50 calls. Adding a call only enqueues it, so
 * callers do not wait for the network. Disposal completes the channel and ends the gathering
 * pause, so that the worker can send the rest within the closing time.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using System.Threading.Channels;

namespace Morvane.Engine;

/// <summary>Posts JSON values in batches, off the main thread. A batch that fails is dropped.</summary>
internal sealed class BatchUploader : IDisposable
{
    private const int BatchSize = 50;
    private const int Backlog = 1000;

    private static readonly TimeSpan GatheringTime = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan RequestTime = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(2);

    /// <summary>
    /// With 1000 calls waiting, the next one pushes out the oldest, so a slow server costs old
    /// calls instead of growing memory.
    /// </summary>
    private readonly Channel<byte[]> _waiting = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(Backlog) { FullMode = BoundedChannelFullMode.DropOldest }
    );

    // A redirect would hand the key to whatever server it names.
    private readonly HttpClient _http = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = RequestTime,
    };

    /// <summary>
    /// The option keeps the worker from resuming inside TrySetResult, on the disposing thread,
    /// before its limited wait starts.
    /// </summary>
    private readonly TaskCompletionSource _closing = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Uri _address;
    private readonly string _apiKey;
    private readonly Log _log;
    private readonly Task _worker;

    public BatchUploader(Uri address, string apiKey, Log log)
    {
        _address = address;
        _apiKey = apiKey;
        _log = log;
        // Started last, as the worker reads the fields set above.
        _worker = Task.Run(PostUntilClosed);
    }

    public void Add(byte[] json) => _waiting.Writer.TryWrite(json);

    /// <summary>Gives what is waiting a moment to leave; a server that hangs cannot keep the game open.</summary>
    public void Dispose()
    {
        _waiting.Writer.TryComplete();
        _closing.TrySetResult();
        _worker.Wait(ClosingTime);
        // Comes after the wait because the worker still posts through it; a request that outlasts
        // the wait is cancelled here.
        _http.Dispose();
    }

    private async Task PostUntilClosed()
    {
        while (await _waiting.Reader.WaitToReadAsync())
        {
            // With 120 calls waiting, two batches of 50 leave at once, and the last 20 wait up to
            // five seconds for company.
            if (_waiting.Reader.Count < BatchSize)
                await Task.WhenAny(Task.Delay(GatheringTime), _closing.Task);

            try
            {
                using var body = new ByteArrayContent(TakeBatch());
                body.Headers.ContentType = new MediaTypeHeaderValue("application/json");
                using var response = await _http.PostAsync(_address, body);
                response.EnsureSuccessStatusCode();
            }
            catch (Exception exception)
            {
                _log.Warning($"A batch of analytics did not reach {_address.Host}: {exception.Message}");
            }
        }
    }

    private byte[] TakeBatch()
    {
        using var batch = new MemoryStream();
        using (var json = new Utf8JsonWriter(batch))
        {
            json.WriteStartObject();
            json.WriteString("apiKey", _apiKey);
            json.WriteStartArray("calls");
            // The limit is tested before TryRead, so no call is removed without being written.
            for (var taken = 0; taken < BatchSize && _waiting.Reader.TryRead(out var call); taken++)
                json.WriteRawValue(call);
            json.WriteEndArray();
            json.WriteEndObject();
        }

        return batch.ToArray();
    }
}
