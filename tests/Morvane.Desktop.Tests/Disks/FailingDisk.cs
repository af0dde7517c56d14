using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Morvane.Desktop.Tests;

/// <summary>
/// A disk of the tests' own, mounted for as long as this lives: every call on it goes to a folder of the test
/// machine's disk, but the calls that its rules choose fail with a chosen error or stall first. The rules may be
/// changed while it is in use, by this object or by anything that replaces the file at <see cref="RulesPath"/>.
/// </summary>
/// <remarks>
/// Lock requests of flock(2) reach the folder's own files, so that other programs see them there; those of
/// fcntl(2) are kept by the kernel among the processes that use the disk. A save is put in place by a plain
/// rename on it, since it refuses the call that swaps two names. It does not tell or keep attributes such as
/// immutable. Linux only, as root.
/// </remarks>
public sealed class FailingDisk : IDisposable
{
    private const string Python = "/usr/bin/python3";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingDefault,
    };

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane-disk");
    private readonly List<DiskRule> _rules = [];
    private readonly Process _daemon;
    private readonly StringBuilder _said = new();

    public FailingDisk()
    {
        Backing = Directory.CreateDirectory(System.IO.Path.Combine(_folder.FullName, "backing")).FullName;
        Path = Directory.CreateDirectory(System.IO.Path.Combine(_folder.FullName, "disk")).FullName;
        RulesPath = System.IO.Path.Combine(_folder.FullName, "rules.json");
        HitsPath = System.IO.Path.Combine(_folder.FullName, "hits.log");
        WriteRules();

        var start = new ProcessStartInfo(
            Python,
            [
                System.IO.Path.Combine(AppContext.BaseDirectory, "Disks", "failing_disk.py"),
                Backing,
                Path,
                RulesPath,
                HitsPath,
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _daemon =
            Process.Start(start) ?? throw new InvalidOperationException($"{Python} could not be started.");
        _daemon.OutputDataReceived += (_, line) => Said(line.Data);
        _daemon.ErrorDataReceived += (_, line) => Said(line.Data);
        _daemon.BeginOutputReadLine();
        _daemon.BeginErrorReadLine();

        var clock = Stopwatch.StartNew();
        while (!IsMounted())
        {
            if (_daemon.HasExited || clock.Elapsed > TimeSpan.FromSeconds(20))
            {
                var said = Stop();
                if (!IsMounted())
                    _folder.Delete(recursive: true);
                throw new InvalidOperationException(
                    $"The failing disk was not mounted at '{Path}'; it needs /dev/fuse, fusermount3 and "
                        + $"python3-fusepy for {Python} (scripts/setup.sh --tests installs them), and root. "
                        + $"It said: {said}"
                );
            }
            Thread.Sleep(50);
        }
    }

    /// <summary>Where the disk is mounted: the calls made here are those that the rules may fail.</summary>
    public string Path { get; }

    /// <summary>The folder that holds what is on the disk, reached without it, where no rule applies.</summary>
    public string Backing { get; }

    /// <summary>A JSON list of rules, read again whenever it is replaced (see failing_disk.py).</summary>
    public string RulesPath { get; }

    /// <summary>One line for each call that a rule matched: <c>CALL PATH WHAT</c>.</summary>
    public string HitsPath { get; }

    /// <summary>The calls that the rules matched, in order, as <c>CALL PATH WHAT</c>.</summary>
    public IReadOnlyList<string> Hits => File.Exists(HitsPath) ? File.ReadAllLines(HitsPath) : [];

    /// <summary>Fails the named calls on the paths that the pattern matches with the error, such as EIO.</summary>
    /// <param name="calls">Separated by commas: read, write, open, create, flush, fsync, fsyncdir, flock,
    /// getattr, readdir, opendir, access, rename, link, unlink, mkdir, rmdir, mknod, symlink, readlink,
    /// truncate, chmod, chown, utimens, statfs; or * for calls of every kind.</param>
    /// <param name="name">
    /// A pattern of a file's name in any folder, such as <c>*.tmp</c>, or, with a slash, of its path on the disk
    /// without the leading slash; <c>*</c> matches every path.
    /// </param>
    /// <param name="times">How many matching calls fail; 0 for all of them.</param>
    public FailingDisk Fail(string calls, string name, string error, int times = 0) =>
        Add(new DiskRule(calls.Split(','), name, error, 0, times));

    /// <summary>Holds the named calls on the matching paths for that many seconds, then lets them through.</summary>
    public FailingDisk Stall(string calls, string name, double seconds, int times = 0) =>
        Add(new DiskRule(calls.Split(','), name, null, seconds, times));

    /// <summary>
    /// Lets the named calls on the matching paths move at most that many bytes, and say so, as a read that ends
    /// before the file does or a write that takes part of what it is given; a getattr tells that as the size.
    /// </summary>
    /// <param name="calls">Separated by commas: read, write, getattr.</param>
    public FailingDisk Shorten(string calls, string name, int bytes, int times = 0) =>
        Add(new DiskRule(calls.Split(','), name, null, 0, times, bytes));

    /// <summary>
    /// Has the disk tell the size of the matching files that many bytes short, their bytes whole, as a network or
    /// synced disk does for a while after another machine wrote a file; they are read through the kernel's cache,
    /// which ends a read where the size told ends.
    /// </summary>
    /// <param name="opens">How many openings of a file the size lags through, until the file is opened once more;
    /// 0 for all of them.</param>
    /// <param name="seconds">How long the size lags from the first time that it is told; 0 for as long as the
    /// openings say.</param>
    public FailingDisk Lag(string name, int bytes, int opens = 0, double seconds = 0) =>
        Add(
            new DiskRule(
                ["getattr"],
                name,
                null,
                Lag: bytes,
                Opens: opens == 0 ? null : opens,
                Seconds: seconds
            )
        );

    /// <summary>
    /// Has each read of the matching files that reaches their end give one of their last two bytes, picked anew each
    /// time, otherwise than the file holds it, as a disk that fails may: the file never reads whole, nor the same
    /// for long.
    /// </summary>
    public FailingDisk Garble(string name) => Add(new DiskRule(["read"], name, null, Garble: true));

    /// <summary>
    /// Stops the disk's daemon, as where it hangs: every call on the disk then waits until <see cref="Resume"/>,
    /// or until the disk is unmounted at its end.
    /// </summary>
    public void Pause() => Signal("STOP");

    public void Resume() => Signal("CONT");

    /// <summary>Adds a rule after those in force; the first rule that matches a call applies.</summary>
    public FailingDisk Add(DiskRule rule)
    {
        _rules.Add(rule);
        WriteRules();
        return this;
    }

    /// <summary>Lets every call through again.</summary>
    public void Clear()
    {
        _rules.Clear();
        WriteRules();
    }

    public void Dispose()
    {
        Stop();
        // Nothing is removed through a disk that is still mounted.
        if (!IsMounted())
            _folder.Delete(recursive: true);
    }

    /// <summary>Unmounts at once, even under a stalled call, whose caller then gets an error.</summary>
    /// <returns>What the disk said.</returns>
    private string Stop()
    {
        // A lazy unmount takes the name away at once; ending the daemon then fails the calls still waiting.
        using (var unmount = Process.Start("fusermount3", ["-uz", Path]))
            unmount.WaitForExit(TimeSpan.FromSeconds(10));
        if (!_daemon.HasExited)
        {
            Resume();
            _daemon.Kill();
        }
        _daemon.WaitForExit(TimeSpan.FromSeconds(10));
        _daemon.Dispose();
        lock (_said)
            return _said.ToString();
    }

    private void Signal(string signal)
    {
        using var kill = Process.Start(
            "kill",
            [$"-{signal}", _daemon.Id.ToString(CultureInfo.InvariantCulture)]
        );
        kill.WaitForExit();
    }

    private void Said(string? line)
    {
        if (line is not null)
            lock (_said)
                _said.AppendLine(line);
    }

    private bool IsMounted() =>
        File.ReadLines("/proc/self/mountinfo")
            .Any(line => line.Split(' ') is [_, _, _, _, var point, ..] && point == Path);

    private void WriteRules()
    {
        var next = RulesPath + ".new";
        File.WriteAllText(next, JsonSerializer.Serialize(_rules, Json));
        File.Move(next, RulesPath, overwrite: true);
    }
}

/// <summary>Which calls on which paths of a <see cref="FailingDisk"/> fail or stall, and how often.</summary>
/// <param name="Calls">The kinds of call, such as read or fsync.</param>
/// <param name="Name">A pattern of a file's name, or with a slash of its path, as for <see cref="FailingDisk.Fail"/>.</param>
/// <param name="Error">The system's error by its name, such as EIO, or null to let the call through.</param>
/// <param name="Stall">Seconds that each matching call waits first.</param>
/// <param name="Times">How many matching calls the rule takes; 0 for all of them.</param>
/// <param name="Short">The most bytes that a matching read or write moves, or the size that a getattr tells; null
/// for all that it is given, and the size that the file has.</param>
/// <param name="Lag">How many bytes short of the file's size a matching getattr tells it, as <see cref="FailingDisk.Lag"/>.</param>
/// <param name="Opens">How many openings of the file the lag lasts through; null for all of them.</param>
/// <param name="After">How many matching calls go through before the rule takes any.</param>
/// <param name="Seconds">How long after its first match the rule ends; 0 for never.</param>
/// <param name="Garble">Whether a matching read gives a byte at the file's end otherwise, as <see cref="FailingDisk.Garble"/>.</param>
public sealed record DiskRule(
    string[] Calls,
    string Name,
    string? Error,
    double Stall = 0,
    int Times = 0,
    int? Short = null,
    int? Lag = null,
    int? Opens = null,
    int After = 0,
    double Seconds = 0,
    bool Garble = false
);
