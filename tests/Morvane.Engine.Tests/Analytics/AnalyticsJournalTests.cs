using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Morvane.Engine.Tests;

public sealed class AnalyticsJournalTests
{
    private const string Journal = AnalyticsJournal.FileName;
    private const string Lines = "lines";
    private const string Zeros = "zeros";

    private readonly EndOnlyFiles _files = new();
    private readonly List<string> _warnings = [];

    /// <param name="fill">What the journal holds: whole lines, or zeros as a disk may leave after a crash.</param>
    /// <param name="keptAside">What the warning says, and the name the old journal is kept under; empty for none.</param>
    [Theory]
    [InlineData(Lines, false, "")]
    [InlineData(Zeros, false, "")]
    [InlineData(Lines, true, "could not be trimmed")]
    public void A_journal_far_over_its_size_keeps_its_newest_whole_lines_or_is_set_aside(
        string fill,
        bool isUnwritable,
        string keptAside
    )
    {
        var old =
            fill == Lines
                ? OldLines(8 * AnalyticsJournal.MaximumBytes)
                : new byte[8 * AnalyticsJournal.MaximumBytes];
        _files.Disk.Write(Journal, old);
        _files.IsUnwritable = isUnwritable;
        var log = new Log();
        log.Written += entry => _warnings.Add(entry.Message);

        new AnalyticsJournal(_files, new EngineTime(new SteppedClock()), log).Record("test", "newest");

        var journal = _files.Disk.Read(Journal);
        var lines = Encoding.UTF8.GetString(journal).TrimEnd('\n').Split('\n');
        Assert.InRange(journal.Length, 1, AnalyticsJournal.MaximumBytes);
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
        Assert.Contains("\"newest\"", lines[^1]);
        Assert.Equal(fill == Lines && !isUnwritable, lines.Length > 1 && lines[^2] == LastOldLine);
        Assert.Equal(keptAside.Length > 0 ? 1 : 0, _warnings.Count(warning => warning.Contains(keptAside)));
        Assert.Equal(
            keptAside.Length > 0 ? old : null,
            _files.Disk.Exists(Journal + ".unreadable-1") ? _files.Disk.Read(Journal + ".unreadable-1") : null
        );
    }

    /// <summary>
    /// A disk that does not answer holds up the first call for the wait and later ones not at all, since a call may
    /// be the last as the game ends; what waited is written in order once the disk answers.
    /// </summary>
    [Fact]
    public void A_disk_that_does_not_answer_holds_up_the_calls_once_for_the_wait()
    {
        using var answers = new ManualResetEventSlim();
        var files = new StalledFiles(answers);
        var log = new Log();
        log.Written += entry => _warnings.Add(entry.Message);
        var journal = new AnalyticsJournal(files, new EngineTime(new SteppedClock()), log);
        // The disk answers in the end, also where every call waits for it.
        using var answer = new Timer(
            _ => answers.Set(),
            null,
            TimeSpan.FromSeconds(8),
            Timeout.InfiniteTimeSpan
        );

        var waits = new[] { "first", "second", "third" }
            .Select(call =>
            {
                var clock = Stopwatch.StartNew();
                journal.Record("test", call);
                return clock.Elapsed.TotalSeconds;
            })
            .ToArray();
        answers.Set();

        Assert.InRange(waits[0], 0, AnalyticsJournal.LongestWait.TotalSeconds * 3);
        Assert.All(waits[1..], wait => Assert.InRange(wait, 0, 0.5));
        Assert.Single(_warnings, warning => warning.Contains("did not take a line within 1 second"));
        Assert.True(
            SpinWait.SpinUntil(() => files.Disk.Exists(Journal) && JournalLines(files).Length == 3, 5000)
        );
        Assert.Equal(
            ["first", "second", "third"],
            JournalLines(files)
                .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("call").GetString())
        );
    }

    private static string[] JournalLines(StalledFiles files) =>
        Encoding.UTF8.GetString(files.Disk.Read(Journal)).TrimEnd('\n').Split('\n');

    /// <summary>
    /// Lines of 64 bytes, numbered from 0, whose last one is made longer or shorter by some bytes, so that the
    /// newest half of the journal begins at a line's start, one byte into a line, or at a line's last byte.
    /// </summary>
    /// <param name="callBytes">The size of the text that the new call carries.</param>
    /// <param name="firstKept">The first old line that is kept whole; every later one is kept too.</param>
    [Theory]
    // A journal that holds less than the half that is kept loses nothing to a call too large for the rest.
    [InlineData(3, 0, AnalyticsJournal.MaximumBytes, 0)]
    [InlineData(8192, 0, 8, 4096)]
    [InlineData(8192, 1, 8, 4097)]
    [InlineData(8192, -1, 8, 4096)]
    public void A_trimmed_journal_keeps_each_whole_line_of_its_newer_half_and_no_part_of_one(
        int oldLines,
        int lastLineChange,
        int callBytes,
        int firstKept
    )
    {
        var old = Enumerable
            .Range(0, oldLines)
            .Select(number =>
                $"{{\"old\":{number},\"pad\":\"".PadRight(
                    61 + (number == oldLines - 1 ? lastLineChange : 0),
                    'x'
                ) + "\"}"
            )
            .ToList();
        _files.Disk.Write(Journal, Encoding.UTF8.GetBytes(string.Concat(old.Select(line => line + "\n"))));

        new AnalyticsJournal(_files, new EngineTime(new SteppedClock()), new Log()).Record(
            "test",
            "newest",
            new { text = new string('n', callBytes) }
        );

        var lines = Encoding.UTF8.GetString(_files.Disk.Read(Journal)).TrimEnd('\n').Split('\n');
        Assert.Equal(old[firstKept..], lines[..^1]);
        Assert.Contains("\"newest\"", lines[^1]);
    }

    /// <summary>
    /// A journal that could not be read may still be whole, so it is neither trimmed nor set aside, and the later
    /// calls do not wait on the disk again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_journal_far_over_its_size_that_cannot_be_read_is_left_as_it_is(bool isRefused)
    {
        var old = OldLines(8 * AnalyticsJournal.MaximumBytes);
        _files.Disk.Write(Journal, old);
        _files.ReadFailure = isRefused
            ? new UnauthorizedAccessException($"Access to '{Journal}' is denied.")
            : new IOException("Input/output error", 5);
        var log = new Log();
        log.Written += entry => _warnings.Add(entry.Message);

        var journal = new AnalyticsJournal(_files, new EngineTime(new SteppedClock()), log);
        journal.Record("test", "newest");
        journal.Record("test", "later");

        Assert.Equal(old, _files.Disk.Read(Journal));
        Assert.Equal([Journal], _files.Disk.Names);
        Assert.Single(_warnings, warning => warning.Contains("could not be read to be trimmed"));
        Assert.Equal(1, _files.Reads);
    }

    private static string LastOldLine => "{\"old\":\"last\"}";

    private static byte[] OldLines(int size)
    {
        var text = new StringBuilder();
        while (text.Length < size - LastOldLine.Length - 1)
            text.Append($"{{\"old\":{text.Length}}}\n");
        return Encoding.UTF8.GetBytes(text.Append(LastOldLine).Append('\n').ToString());
    }

    /// <summary>Files in memory on a disk that takes nothing until it answers.</summary>
    private sealed class StalledFiles(ManualResetEventSlim answers) : IFileStore
    {
        public MemoryFileStore Disk { get; } = new();

        public bool Exists(string name) => Disk.Exists(name);

        public bool IsFile(string name) => Disk.IsFile(name);

        public long SizeOf(string name) => Disk.SizeOf(name);

        public byte[] Read(string name) => Disk.Read(name);

        public byte[] ReadRange(string name, long start, int count) => Disk.ReadRange(name, start, count);

        public void Write(string name, ReadOnlySpan<byte> contents) => Disk.Write(name, contents);

        public void Append(string name, ReadOnlySpan<byte> contents)
        {
            answers.Wait();
            Disk.Append(name, contents);
        }

        public void Rename(string name, string newName) => Disk.Rename(name, newName);

        public bool Rename(string name, string newName, string keptName) =>
            Disk.Rename(name, newName, keptName);

        public void Delete(string name) => Disk.Delete(name);

        public string PathOf(string name) => Disk.PathOf(name);
    }

    /// <summary>Files in memory where the journal cannot be read whole, as one of gigabytes cannot.</summary>
    private sealed class EndOnlyFiles : IFileStore
    {
        public MemoryFileStore Disk { get; } = new();

        /// <summary>Fails every read of a part.</summary>
        public Exception? ReadFailure { get; set; }

        /// <summary>Refuses every file that is written anew.</summary>
        public bool IsUnwritable { get; set; }

        public int Reads { get; private set; }

        public bool Exists(string name) => Disk.Exists(name);

        public bool IsFile(string name) => Disk.IsFile(name);

        public long SizeOf(string name) => Disk.SizeOf(name);

        public byte[] Read(string name) =>
            name == Journal
                ? throw new InvalidOperationException($"{name} was read whole.")
                : Disk.Read(name);

        public byte[] ReadRange(string name, long start, int count)
        {
            Reads++;
            return ReadFailure is { } failure ? throw failure : Disk.ReadRange(name, start, count);
        }

        public void Write(string name, ReadOnlySpan<byte> contents)
        {
            if (IsUnwritable)
                throw new UnauthorizedAccessException($"Access to '{name}' is denied.");
            Disk.Write(name, contents);
        }

        public void Append(string name, ReadOnlySpan<byte> contents) => Disk.Append(name, contents);

        public void Rename(string name, string newName) => Disk.Rename(name, newName);

        public bool Rename(string name, string newName, string keptName) =>
            Disk.Rename(name, newName, keptName);

        public void Delete(string name) => Disk.Delete(name);

        public string PathOf(string name) => Disk.PathOf(name);
    }
}
