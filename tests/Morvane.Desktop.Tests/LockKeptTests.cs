using System.Diagnostics;
using Morvane.Engine;

namespace Morvane.Desktop.Tests;

/// <summary>
/// The lock by which a copy of the game keeps others out of its folder, on a system that gives it only as a lock of
/// a record that the process holds, which goes with any handle of the file that the process closes.
/// </summary>
[Collection(FileFactsReaderTests.Name)]
public sealed class LockKeptTests : IDisposable
{
    private const string LockFile = "running.lock";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    public void Dispose() => _folder.Delete(recursive: true);

    [LinuxFact]
    public void A_lock_held_by_the_process_alone_is_kept_while_the_game_saves_and_checks_the_lock_file()
    {
        using var lacking = FileFactsReader.Lacking(newerCall: true, olderCall: false);
        using var noOtherLocks = FileLocks.Lacking(wholeFileLocks: true, openFileLocks: true);
        using var files = new DiskFileStore(_folder.FullName);
        files.Claim(LockFile);
        Assert.False(AnotherProcessLocks(files.PathOf(LockFile)), "the claim took no lock");

        files.Replace("save.dat", [1, 2, 3]);
        files.Append("journal.jsonl", [4]);

        Assert.False(AnotherProcessLocks(files.PathOf(LockFile)), "a second copy could share the folder");
    }

    /// <summary>Whether another process is given a lock of the file as a record, as a second copy would take.</summary>
    private static bool AnotherProcessLocks(string path)
    {
        using var process =
            Process.Start(
                "/usr/bin/python3",
                [
                    "-c",
                    "import fcntl, sys\nwith open(sys.argv[1], 'r+') as f:\n"
                        + "    try: fcntl.lockf(f, fcntl.LOCK_EX | fcntl.LOCK_NB)\n"
                        + "    except OSError: sys.exit(3)",
                    path,
                ]
            ) ?? throw new InvalidOperationException("python3 could not be started.");
        process.WaitForExit();
        return process.ExitCode switch
        {
            0 => true,
            3 => false,
            var code => throw new InvalidOperationException($"python3 failed to try the lock ({code})."),
        };
    }
}
