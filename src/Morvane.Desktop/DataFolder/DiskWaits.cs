using System.Diagnostics;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// Tells of a call of the disk that has gone on for more than a few seconds. While the game starts nothing else
/// shows that it waits, and a player who started it from a launcher would see it simply not open.
/// </summary>
internal sealed class DiskWaits : IDisposable
{
    /// <summary>How long a call goes on before it is told; many times what a working disk needs.</summary>
    public static readonly TimeSpan Told = TimeSpan.FromSeconds(3);

    private readonly Lock _lock = new();
    private readonly HashSet<Call> _calls = [];
    private readonly List<string> _said = [];
    private readonly System.Threading.Timer _timer;
    private ProblemLog? _log;

    private static DiskWaits? _current;

    /// <summary>Watches every call of the file layer, from the first of the start, until it is disposed.</summary>
    public DiskWaits()
    {
        _timer = new System.Threading.Timer(_ => TellLongCalls(), null, Told / 3, Told / 3);
        Volatile.Write(ref _current, this);
    }

    /// <summary>What watches the calls of the file layer now; null where nothing does.</summary>
    public static DiskWaits? Current => Volatile.Read(ref _current);

    /// <summary>Where what is told is kept too; what was told before it opened is written there at once.</summary>
    public ProblemLog? Log
    {
        set
        {
            string[] said;
            lock (_lock)
            {
                _log = value;
                said = [.. _said];
            }
            foreach (var message in said)
                value?.Write(new LogEntry(LogLevel.Warning, message));
        }
    }

    /// <param name="doing">What the call does, such as "writing".</param>
    /// <param name="path">The file or folder that it does it to.</param>
    /// <param name="ended">Called as the call ends.</param>
    /// <returns>Ends the call when disposed.</returns>
    public Call Begin(string doing, string path, Action ended)
    {
        var call = new Call(this, doing, path, Stopwatch.GetTimestamp(), ended);
        lock (_lock)
            _calls.Add(call);
        return call;
    }

    public void Dispose()
    {
        Interlocked.CompareExchange(ref _current, null, this);
        _timer.Dispose();
        lock (_lock)
            _calls.Clear();
    }

    private void TellLongCalls()
    {
        List<string> news = [];
        ProblemLog? log;
        lock (_lock)
        {
            foreach (
                var call in _calls.Where(call => !call.IsTold && Stopwatch.GetElapsedTime(call.Since) >= Told)
            )
            {
                call.IsTold = true;
                news.Add(
                    $"Morvane is waiting for its disk, which has not finished {call.Doing} '{call.Path}' in "
                        + $"{Stopwatch.GetElapsedTime(call.Since).TotalSeconds:0} seconds; the game goes on once it "
                        + "has. The disk, or its network, may be slow or gone. Ending the game now loses no progress."
                );
            }
            _said.AddRange(news);
            log = _log;
        }
        foreach (var message in news)
        {
            StandardStreams.Say($"Warning: {message}");
            log?.Write(new LogEntry(LogLevel.Warning, message));
        }
    }

    /// <summary>One call of the disk, under way until it is disposed.</summary>
    internal sealed class Call(DiskWaits waits, string doing, string path, long since, Action ended)
        : IDisposable
    {
        public string Doing => doing;

        public string Path => path;

        public long Since => since;

        public bool IsTold { get; set; }

        public void Dispose()
        {
            ended();
            lock (waits._lock)
                waits._calls.Remove(this);
        }
    }
}
