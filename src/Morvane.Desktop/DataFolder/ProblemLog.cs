using System.Globalization;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// Keeps the warnings and errors of this run in the data folder, and the news that follows them, for a player
/// who started the game without a terminal. Each start writes the file anew, and a game that fails in every frame stops at a size.
/// </summary>
internal sealed class ProblemLog : IDisposable
{
    public const string FileName = "problems.log";

    /// <summary>How long a line is waited for; many times what a working disk needs to add one.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(1);

    private const long MostBytes = 1 << 20;

    // Lines are written in turn by the writer, which also reports what fails, so none waits for another here.
    private readonly PatientWriter _writer = new(LongestWait);
    private readonly DiskFileStore _files;
    private StreamWriter? _log;
    private bool _hasProblems;
    private int _isLateTold;

    public ProblemLog(DiskFileStore files)
    {
        _files = files;
        Path = files.PathOf(FileName);
        Open("are not");
        // A folder made again starts without the log of this run, which the old folder took with it. The store
        // tells it on whatever thread met it, which may be the writer's own.
        files.FolderMadeAgain += () =>
            _writer.Post(() =>
            {
                Close();
                Open("are no longer");
            });
    }

    public string Path { get; }

    /// <summary>Takes entries from any thread, and waits for none longer than <see cref="LongestWait"/>.</summary>
    public void Write(LogEntry entry)
    {
        var line = LineOf(entry);
        // What opening the log anew tells, such as what it set aside, comes on the writer's own thread, and is
        // written once the log is open.
        if (_writer.IsWorkingHere)
            _writer.Post(() => WriteNow(entry, line));
        else if (!_writer.Run(() => WriteNow(entry, line)) && Interlocked.Exchange(ref _isLateTold, 1) == 0)
            StandardStreams.Say(
                $"Warning: the disk did not take a line of {Path} within {LongestWait.TotalSeconds:0} second, so "
                    + "later problems wait in memory, and are lost if the game ends first."
            );
    }

    public void Dispose() => _writer.Run(Close);

    /// <summary>The entry as a line of the log, at the time of day that it comes.</summary>
    public static string LineOf(LogEntry entry) =>
        $"{DateTime.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture)} {entry}";

    private void WriteNow(LogEntry entry, string line)
    {
        // News is kept once there is a problem that it may tell the end of, such as saves that work again.
        _hasProblems |= entry.Level != LogLevel.Info;
        if (_log is null || !_hasProblems)
            return;

        try
        {
            if (_log.BaseStream.Length > MostBytes)
            {
                _log.WriteLine("The log is full; later problems are left out.");
                Close();
                return;
            }

            _log.WriteLine(line);
        }
        // The log is written for any thread, also for what reports a failure, so it never throws.
        catch (Exception exception)
        {
            StandardStreams.Say($"Warning: problems are no longer kept in {Path} ({exception.Message}).");
            Close();
        }
    }

    private void Open(string notKept)
    {
        try
        {
            _log = new StreamWriter(_files.Create(FileName)) { AutoFlush = true };
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            StandardStreams.Say($"Warning: problems {notKept} kept in {Path} ({exception.Message}).");
        }
    }

    /// <summary>
    /// A writer gives up what it fails to write, and this one flushes after each line, so closing it has
    /// nothing left to write, also after a failure.
    /// </summary>
    private void Close()
    {
        var log = _log;
        _log = null;
        log?.Dispose();
    }
}
