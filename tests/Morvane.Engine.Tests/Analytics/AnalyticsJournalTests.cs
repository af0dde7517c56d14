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
        bool isUnreadable,
        string keptAside
    )
    {
        var old =
            fill == Lines
                ? OldLines(8 * AnalyticsJournal.MaximumBytes)
                : new byte[8 * AnalyticsJournal.MaximumBytes];
        _files.Disk.Write(Journal, old);
        _files.IsUnreadable = isUnreadable;
        var log = new Log();
        log.Written += entry => _warnings.Add(entry.Message);

        new AnalyticsJournal(_files, new EngineTime(new SteppedClock()), log).Record("test", "newest");

        var journal = _files.Disk.Read(Journal);
        var lines = Encoding.UTF8.GetString(journal).TrimEnd('\n').Split('\n');
        Assert.InRange(journal.Length, 1, AnalyticsJournal.MaximumBytes);
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
        Assert.Contains("\"newest\"", lines[^1]);
        Assert.Equal(fill == Lines && !isUnreadable, lines.Length > 1 && lines[^2] == LastOldLine);
        Assert.Equal(keptAside.Length > 0 ? 1 : 0, _warnings.Count(warning => warning.Contains(keptAside)));
        Assert.Equal(
            keptAside.Length > 0 ? old : null,
            _files.Disk.Exists(Journal + ".unreadable-1") ? _files.Disk.Read(Journal + ".unreadable-1") : null
        );
    }

    private static string LastOldLine => "{\"old\":\"last\"}";

    private static byte[] OldLines(int size)
    {
        var text = new StringBuilder();
        while (text.Length < size - LastOldLine.Length - 1)
            text.Append($"{{\"old\":{text.Length}}}\n");
        return Encoding.UTF8.GetBytes(text.Append(LastOldLine).Append('\n').ToString());
    }

    /// <summary>Files in memory where the journal cannot be read whole, as one of gigabytes cannot.</summary>
    private sealed class EndOnlyFiles : IFileStore
    {
        public MemoryFileStore Disk { get; } = new();

        public bool IsUnreadable { get; set; }

        public bool Exists(string name) => Disk.Exists(name);

        public bool IsFile(string name) => Disk.IsFile(name);

        public long SizeOf(string name) => Disk.SizeOf(name);

        public byte[] Read(string name) =>
            name == Journal
                ? throw new InvalidOperationException($"{name} was read whole.")
                : Disk.Read(name);

        public byte[] ReadRange(string name, long start, int count) =>
            IsUnreadable
                ? throw new UnauthorizedAccessException($"Access to '{name}' is denied.")
                : Disk.ReadRange(name, start, count);

        public void Write(string name, ReadOnlySpan<byte> contents) => Disk.Write(name, contents);

        public void Append(string name, ReadOnlySpan<byte> contents) => Disk.Append(name, contents);

        public void Rename(string name, string newName) => Disk.Rename(name, newName);

        public bool Rename(string name, string newName, string keptName) =>
            Disk.Rename(name, newName, keptName);

        public void Delete(string name) => Disk.Delete(name);

        public string PathOf(string name) => Disk.PathOf(name);
    }
}
