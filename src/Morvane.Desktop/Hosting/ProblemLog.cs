using System.Globalization;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// Keeps the warnings and errors of this run in the data folder, for a player who started the game without
/// a terminal. Each start writes the file anew, and a game that fails in every frame stops at a size.
/// </summary>
internal sealed class ProblemLog : IDisposable
{
    public const string FileName = "problems.log";

    private const long MostBytes = 1 << 20;

    private readonly Lock _lock = new();
    private StreamWriter? _writer;

    public ProblemLog(DiskFileStore files)
    {
        Path = files.PathOf(FileName);
        try
        {
            _writer = new StreamWriter(
                new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read)
            )
            {
                AutoFlush = true,
            };
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Console.Error.WriteLine($"Warning: problems are not kept in {Path} ({exception.Message}).");
        }
    }

    public string Path { get; }

    /// <summary>Takes entries from any thread.</summary>
    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
            return;

        lock (_lock)
        {
            if (_writer is null)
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
            catch (Exception exception) when (exception.IsFileFailure())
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

    private void Close()
    {
        _writer?.Dispose();
        _writer = null;
    }
}
