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

    private const long MostBytes = 1 << 20;

    private readonly Lock _lock = new();
    private readonly DiskFileStore _files;
    private StreamWriter? _writer;
    private bool _hasProblems;

    public ProblemLog(DiskFileStore files)
    {
        _files = files;
        Path = files.PathOf(FileName);
        Open("are not");
        // A folder made again starts without the log of this run, which the old folder took with it.
        files.FolderMadeAgain += () =>
        {
            lock (_lock)
            {
                Close();
                Open("are no longer");
            }
        };
    }

    public string Path { get; }

    /// <summary>Takes entries from any thread.</summary>
    public void Write(LogEntry entry)
    {
        lock (_lock)
        {
            // News is kept once there is a problem that it may tell the end of, such as saves that work again.
            _hasProblems |= entry.Level != LogLevel.Info;
            if (_writer is null || !_hasProblems)
                return;

            try
            {
                if (_writer.BaseStream.Length > MostBytes)
                {
                    _writer.WriteLine("The log is full; later problems are left out.");
                    Close();
                    return;
                }

                var time = DateTime.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
                _writer.WriteLine($"{time} {entry}");
            }
            // The log is written from any thread, also by what reports a failure, so it never throws.
            catch (Exception exception)
            {
                Console.Error.WriteLine(
                    $"Warning: problems are no longer kept in {Path} ({exception.Message})."
                );
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
            Close();
    }

    private void Open(string notKept)
    {
        try
        {
            _writer = new StreamWriter(_files.Create(FileName)) { AutoFlush = true };
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Console.Error.WriteLine($"Warning: problems {notKept} kept in {Path} ({exception.Message}).");
        }
    }

    /// <summary>
    /// A writer gives up what it fails to write, and this one flushes after each line, so closing it has
    /// nothing left to write, also after a failure.
    /// </summary>
    private void Close()
    {
        var writer = _writer;
        _writer = null;
        writer?.Dispose();
    }
}
