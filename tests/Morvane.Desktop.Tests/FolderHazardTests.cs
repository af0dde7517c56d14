using System.Diagnostics;
using System.Globalization;
using Morvane.Engine;
using Xunit.Abstractions;

namespace Morvane.Desktop.Tests;

/// <summary>
/// What others may leave in the data folder, or do to it while the game runs, met by the real executable.
/// The script runs in a folder that holds the data folder <c>data</c>, a file <c>outside</c> that nothing may
/// change, a name <c>nowhere</c> that nothing may make, and <c>./play [ACTION]</c>, which starts the game,
/// does the action once the window shows, and ends the game as a shutdown would.
/// </summary>
public sealed class FolderHazardTests(ITestOutputHelper log) : IDisposable
{
    private const string Outside = "untouched\n";

    // A folder and a file that can be replaced, but only by their owners; the other user may use the screen.
    private const string SharedFolder =
        "mkdir -m 1777 data; ./play >/dev/null; chown root data/cloudData.dat; chmod 666 data/cloudData.dat;"
        + " chown nobody data/running.lock; cp \"$XAUTHORITY\" screen; chmod -R a+rwX .;";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    public void Dispose()
    {
        Process.Start("sh", ["-c", "chattr -R -ia \"$0\" 2>/dev/null", _folder.FullName])!.WaitForExit();
        _folder.Delete(recursive: true);
    }

    /// <param name="script">Shell commands; <c>{0}</c> is a full disk of its own, where one is needed.</param>
    /// <param name="said">Words the game must say; <c>{0}</c> is the data folder.</param>
    /// <param name="kept">Names in the data folder that are set aside as <c>NAME.unreadable-1</c>.</param>
    /// <param name="isSaved">Whether a save is in the data folder afterwards.</param>
    [LinuxTheory]
    // Nothing in the folder can hold up the start.
    [InlineData("mkdir data; mkfifo data/running.lock; ./play", false, Lock, new string[0], false, 1)]
    [InlineData("mkdir data; mkfifo data/problems.log; ./play", true, Odd, new[] { "problems.log" }, true, 0)]
    [InlineData("mkdir data; mkfifo data/analytics.jsonl; ./play", true, Odd, new[] { Journal }, true, 0)]
    // A journal over its size that may be neither trimmed nor set aside stops the analytics alone, and leaves
    // nothing of the trimming behind.
    [InlineData(
        "mkdir data; seq 100000 >data/analytics.jsonl; chattr +i data/analytics.jsonl; ./play; code=$?;"
            + " ls data/analytics.jsonl.tmp 2>/dev/null || exit $code",
        true,
        "Analytics calls are missing from analytics.jsonl: analytics.jsonl could not be trimmed (",
        new string[0],
        true,
        0
    )]
    [InlineData(
        "mkdir -p data/problems.log data/analytics.jsonl; ./play",
        true,
        Odd,
        new[] { "problems.log", Journal },
        true,
        0
    )]
    // A journal far larger than the game makes, and too large to read whole, keeps its newest line.
    [InlineData(
        "mkdir data; truncate -s 2500M data/analytics.jsonl; printf '\\n{\"call\":\"newest\"}\\n' >>data/analytics.jsonl;"
            + " ./play; code=$?; [ $(stat -c %s data/analytics.jsonl) -lt 524288 ] && grep -q newest data/analytics.jsonl"
            + " && echo 'The journal is trimmed.'; exit $code",
        true,
        "The journal is trimmed.",
        new string[0],
        true,
        0
    )]
    // The lock is held, not merely there, when another copy uses the folder.
    [InlineData(
        "mkdir data; python3 -c \"import socket; socket.socket(socket.AF_UNIX).bind('data/running.lock')\"; ./play",
        false,
        Lock,
        new string[0],
        false,
        1
    )]
    // Nothing is written, made or renamed through a link.
    [InlineData(
        "mkdir data; ln -s ../nowhere data/running.lock; ./play",
        false,
        Lock,
        new string[0],
        false,
        1
    )]
    [InlineData(
        "mkdir data; ln -s ../outside data/problems.log; ./play",
        true,
        Odd,
        new[] { "problems.log" },
        true,
        0
    )]
    [InlineData(
        "mkdir data; ln -s ../outside data/analytics.jsonl; ./play",
        true,
        Odd,
        new[] { Journal },
        true,
        0
    )]
    [InlineData(
        "mkdir data; ln -s ../outside data/cloudData.dat.tmp; ./play",
        true,
        "cloudData.dat.tmp was not a file, and no save could have been written. It is kept as {0}/",
        new[] { "cloudData.dat.tmp" },
        true,
        0
    )]
    [InlineData(
        "mkdir data; ln -s ../nowhere data/localData.dat.tmp; ./play",
        true,
        "localData.dat.tmp was not a file, and no save could have been written. It is kept as {0}/",
        new[] { "localData.dat.tmp" },
        true,
        0
    )]
    // A second name of a file outside the folder is not written through either.
    [InlineData(
        "./play >/dev/null; ln outside data/cloudData.dat.tmp; ./play",
        true,
        SecondName,
        new string[0],
        true,
        0
    )]
    [InlineData(
        "./play >/dev/null; rm data/problems.log; ln outside data/problems.log; ./play",
        true,
        SecondName,
        new string[0],
        true,
        0
    )]
    [InlineData(
        "./play >/dev/null; rm data/analytics.jsonl; ln outside data/analytics.jsonl; ./play",
        true,
        "analytics.jsonl was linked to a file elsewhere, and is kept as {0}/",
        new[] { Journal },
        true,
        0
    )]
    // Nor where the system refuses the call that tells what is at a name.
    [InlineData(
        "./play >/dev/null; rm data/analytics.jsonl; ln outside data/analytics.jsonl;"
            + " REFUSED='python3 refuse.py 1 statx' ./play",
        true,
        "analytics.jsonl was linked to a file elsewhere, and is kept as {0}/",
        new[] { Journal },
        true,
        0
    )]
    // Nor where it refuses the call that swaps two names in one step, as a filter that refuses every call it does
    // not know does; the saves are then put in place by a plain rename, and checked after it.
    [InlineData(
        "./play >/dev/null; REFUSED='python3 refuse.py 1 renameat2' ./play '" + Save + "'",
        true,
        "A window opened.",
        new string[0],
        true,
        0
    )]
    // A save that is not a file is named for what it is.
    [InlineData(
        "./play >/dev/null; ln -sf ../outside data/cloudData.dat; ./play",
        true,
        "cloudData.dat did not load ('{0}/cloudData.dat' is a link, not a file). It is kept as",
        new[] { "cloudData.dat" },
        true,
        0
    )]
    [InlineData(
        "./play >/dev/null; rm data/cloudData.dat; python3 -c \"import socket; socket.socket(socket.AF_UNIX).bind('data/cloudData.dat')\"; ./play",
        true,
        "cloudData.dat did not load ('{0}/cloudData.dat' is a socket, not a file). It is kept as",
        new[] { "cloudData.dat" },
        true,
        0
    )]
    // The check at the start tells the real cause, and leaves nothing behind.
    [InlineData("mkdir -p data/running.probe; ./play", true, Odd, new[] { "running.probe" }, true, 0)]
    // A disk with room for the few kilobytes of a new player's saves, but not for many saves' worth.
    [InlineData(
        "mkdir data; unshare --map-root-user --mount sh -c 'mount -t tmpfs -o size=32k tmpfs data && ./play'",
        false,
        "Morvane cannot keep its progress in '{0}': the disk is full (No space left on device).",
        new string[0],
        false,
        1
    )]
    [InlineData(
        "mkdir data; chattr +a data; ./play; code=$?; chattr -a data; exit $code",
        false,
        "Morvane cannot keep its progress in '{0}': the folder is append-only, so no save in it can be "
            + "replaced. Have the administrator make it changeable again (chattr -a '{0}'), or choose another "
            + "folder with --data-dir.",
        new string[0],
        false,
        1
    )]
    [InlineData(
        "./play >/dev/null; chattr +i data/cloudData.dat; ./play; code=$?; chattr -i data/cloudData.dat; exit $code",
        false,
        "Morvane cannot keep its progress: '{0}/cloudData.dat' is immutable, so it cannot be replaced. Have the "
            + "administrator make it changeable again (chattr -i '{0}/cloudData.dat'), or choose another folder "
            + "with --data-dir.",
        new string[0],
        true,
        1
    )]
    [InlineData(
        "./play >/dev/null; : >data/cloudData.dat.tmp; chattr +i data/cloudData.dat.tmp; ./play",
        false,
        "Morvane cannot keep its progress: '{0}/cloudData.dat.tmp' is immutable, so it cannot be replaced.",
        new string[0],
        true,
        1
    )]
    // Where the system refuses the call that tells attributes, they are asked of the file itself.
    [InlineData(
        "mkdir data; chattr +a data; REFUSED='python3 refuse.py 1 statx' ./play; code=$?; chattr -a data; exit $code",
        false,
        "Morvane cannot keep its progress in '{0}': the folder is append-only",
        new string[0],
        false,
        1
    )]
    [InlineData(
        "./play >/dev/null; chattr +i data/cloudData.dat; REFUSED='python3 refuse.py 13 statx' ./play; code=$?;"
            + " chattr -i data/cloudData.dat; exit $code",
        false,
        "Morvane cannot keep its progress: '{0}/cloudData.dat' is immutable, so it cannot be replaced.",
        new string[0],
        true,
        1
    )]
    [InlineData(
        SharedFolder + " runuser -u nobody -- env XAUTHORITY=screen ./play",
        false,
        "Morvane cannot keep its progress: '{0}/cloudData.dat' belongs to another user in a folder where only "
            + "the owner may replace a file, so it cannot be replaced. Have the administrator give it to this user "
            + "(chown 'nobody' '{0}/cloudData.dat'), or choose another folder with --data-dir.",
        new string[0],
        true,
        1
    )]
    // A save that this user may not read may be whole: the start is refused, and the file left as it is.
    [InlineData(
        "./play >/dev/null; cp data/cloudData.dat saved; cp \"$XAUTHORITY\" screen; chmod -R a+rwX .;"
            + " chown -R nobody data; chmod 000 data/cloudData.dat;"
            + " runuser -u nobody -- env XAUTHORITY=screen ./play; code=$?;"
            + " chmod 644 data/cloudData.dat; cmp -s saved data/cloudData.dat && echo Kept.; exit $code",
        true,
        "Morvane cannot read its progress: the system does not let this user read '{0}/cloudData.dat'. The file "
            + "is left as it is.",
        new string[0],
        true,
        1
    )]
    // A full disk ends nothing but the writing, and the last good save stays. The log is emptied before the disk
    // fills, so that its next line needs room that is not there.
    [InlineData(
        "{0} 'cat /dev/zero >data/filler 2>/dev/null; ./play; code=$?; cmp -s saved data/cloudData.dat && echo Kept.; exit $code'",
        false,
        "Morvane cannot keep its progress in '{0}': the disk is full (No space left on device). Make room, or "
            + "choose another folder with --data-dir.",
        new string[0],
        false,
        1
    )]
    [InlineData(
        "{0} './play \"cp data/cloudData.dat saved; : >data/problems.log; cat /dev/zero >data/filler 2>/dev/null;"
            + " sleep 2\"; code=$?;"
            + " cmp -s saved data/cloudData.dat && echo Kept.; exit $code'",
        true,
        "in {0} failed: No space left on device. The game goes on, and each later save tries again.",
        new string[0],
        false,
        0
    )]
    // A disk without room for one more file is told as such, not as full.
    [InlineData(
        "mkdir data; unshare --map-root-user --mount sh -c 'mount -t tmpfs -o size=3m,nr_inodes=64 tmpfs data"
            + " && ./play >/dev/null && ./play \"i=0; while touch data/node\\$i 2>/dev/null; do i=\\$((i+1)); done\"'",
        true,
        "in {0} failed: The disk has no room for more files. The game goes on",
        new string[0],
        false,
        0
    )]
    // A folder that may not be changed fails the saves until it may again, and the log tells both.
    [InlineData(
        "./play >/dev/null; ./play 'chattr +i data; "
            + Save
            + "; chattr -i data; "
            + Save
            + "'; code=$?;"
            + " chattr -i data; for said in 'failed: Access to the path is denied. The game goes on'"
            + " 'Info: Progress is saved again in'; do grep -c \"$said\" data/problems.log; done"
            + " | paste -sd' ' | sed 's/^/In the log: /'; exit $code",
        true,
        "In the log: 1 1",
        new string[0],
        true,
        0
    )]
    // A folder that goes away during play is made again, and the session is saved in it.
    [InlineData(
        "./play 'mv data gone; sleep 2'",
        true,
        "'{0}' went away while the game ran",
        new string[0],
        true,
        0
    )]
    // A file put in the folder's place during play is named for what it is, and the saves stop until it is moved.
    [InlineData(
        "./play 'mv data gone; echo x >data; " + Save + "'",
        true,
        "Saving localData.dat and cloudData.dat in {0} failed: '{0}' is a file now, not a folder, so nothing can be "
            + "saved in it: move it elsewhere. The game goes on",
        new string[0],
        false,
        0
    )]
    // The folder stays locked whatever becomes of the lock file, and a lock that another program holds is not
    // taken for another copy.
    [InlineData(
        "./play 'rm data/running.lock; ./play >second; cat second'",
        true,
        Held,
        new string[0],
        true,
        0
    )]
    [InlineData(
        "./play 'mv data/running.lock moved.lock; ./play >second; cat second'",
        true,
        Held,
        new string[0],
        true,
        0
    )]
    [InlineData(
        "mkdir data; python3 -c \"import fcntl, os, time; fcntl.flock(os.open('data', os.O_RDONLY), fcntl.LOCK_EX);"
            + " open('held', 'w').close(); time.sleep(30)\" & until [ -e held ]; do sleep 0.1; done; ./play; code=$?;"
            + " kill $!; exit $code",
        false,
        Held,
        new string[0],
        false,
        1
    )]
    // A folder that its user may write to but not read cannot be locked itself; its lock file keeps a second copy
    // out alone.
    [InlineData(
        "cp \"$XAUTHORITY\" screen; chmod -R a+rwX .; mkdir -m 300 data; chown nobody data;"
            + " runuser -u nobody -- env XAUTHORITY=screen ./play '"
            + Save
            + "; ./play >second; cat second'",
        true,
        Held,
        new string[0],
        true,
        0
    )]
    // There the user may remove or move the lock file while the game runs; the next save makes and locks it again.
    [InlineData(
        "cp \"$XAUTHORITY\" screen; chmod -R a+rwX .; mkdir -m 300 data; chown nobody data;"
            + " runuser -u nobody -- env XAUTHORITY=screen ./play 'rm data/running.lock; "
            + Save
            + Relocked
            + "; ./play >second; cat second'",
        true,
        Held,
        new string[0],
        true,
        0
    )]
    [InlineData(
        "cp \"$XAUTHORITY\" screen; chmod -R a+rwX .; mkdir -m 300 data; chown nobody data;"
            + " runuser -u nobody -- env XAUTHORITY=screen ./play 'mv data/running.lock data/moved.lock; "
            + Save
            + Relocked
            + "; ./play >second; cat second'",
        true,
        Held,
        new string[0],
        true,
        0
    )]
    // Where the system gives no lock at all, the start says so, rather than to delete the lock file.
    [InlineData(
        "mkdir data; REFUSED='python3 refuse.py 37 flock,fcntl' ./play",
        false,
        "Morvane cannot lock '{0}', by which it keeps other copies out of the folder: its disk gives no lock there "
            + "(No locks available). Choose another folder with --data-dir.",
        new string[0],
        false,
        1
    )]
    [InlineData(
        "mkdir data; REFUSED='python3 refuse.py 38 flock,fcntl' ./play",
        false,
        "Morvane cannot lock '{0}', by which it keeps other copies out of the folder: its disk gives no lock there "
            + "(Function not implemented). Choose another folder with --data-dir.",
        new string[0],
        false,
        1
    )]
    // A disk with room for the saves but for no more files says so.
    [InlineData(
        "mkdir data; unshare --map-root-user --mount sh -c 'mount -t tmpfs -o size=3m,nr_inodes=1 tmpfs data && ./play'",
        false,
        "Morvane cannot keep its progress in '{0}': the disk has no room for more files (No space left on "
            + "device). Remove files that are no longer needed, or choose another folder with --data-dir.",
        new string[0],
        false,
        1
    )]
    // What is put at a save's name during play is set aside when the next save takes its place.
    [InlineData(
        "./play 'rm data/cloudData.dat; mkdir data/cloudData.dat; sleep 2'",
        true,
        "cloudData.dat was not a file, and is kept as {0}/cloudData.dat.unreadable-1, so that the save takes its "
            + "place.",
        new[] { "cloudData.dat" },
        true,
        0
    )]
    // What is set aside as the log is opened in a folder made in the data folder's place is told in the new log,
    // and is not taken for a disk that does not take the log's lines.
    [InlineData(
        "./play 'mv data data.old; mkdir data; mkfifo data/problems.log; \"$SCRIPTS/console.sh\" $window \"AddCoins 5\";"
            + " timeout 60 sh -c \"until [ -f data/problems.log ] && grep -q kept.as data/problems.log; do sleep 0.1; done\"' >out 2>&1; code=$?; cat out;"
            + " grep -q 'did not take a line' out && exit 3; grep -q '\\.unreadable-1' data/problems.log || exit 4;"
            + " exit $code",
        true,
        "{0}/problems.log was not a file, and is kept as {0}/problems.log.unreadable-1.",
        new[] { "problems.log" },
        true,
        0
    )]
    // A folder put back in its place during play, as from a backup, keeps the save that it holds.
    [InlineData(
        "./play >/dev/null; cp -a data backup; cp data/cloudData.dat saved;"
            + " ./play 'mv data gone; mv backup data; sleep 2'; code=$?;"
            + " cmp -s saved data/cloudData.dat.unreadable-1 && echo Kept.; exit $code",
        true,
        "{0}/cloudData.dat was not written by this copy of the game, which saves in its place; it is kept as "
            + "{0}/cloudData.dat.unreadable-1.",
        new[] { "cloudData.dat" },
        true,
        0
    )]
    // A folder made in its place by another copy is not shared with it.
    [InlineData(
        "./play 'mv data gone; ./play \"sleep 20\" >second 2>&1 & until grep -q opened second 2>/dev/null; do sleep 0.5; done';"
            + " code=$?; until grep -q Ended second; do sleep 0.5; done; cat second; exit $code",
        true,
        "Another copy of Morvane, or another program, now uses '{0}'",
        new string[0],
        true,
        0
    )]
    public void Whatever_is_in_or_done_to_the_folder_the_game_starts_or_says_why_and_writes_only_inside_it(
        string script,
        bool isStarted,
        string said,
        string[] kept,
        bool isSaved,
        int exitCode
    )
    {
        var data = Path.Combine(_folder.FullName, "data");
        // The disk is mounted where only the script sees it, and holds a save before it fills.
        var fullDisk =
            "mkdir data; unshare --map-root-user --mount sh -c 'mount -t tmpfs -o size=3m tmpfs data"
            + " && ./play >/dev/null && cp data/cloudData.dat saved && sh -c \"$0\"'";
        var (code, output) = Run(script.Replace("{0}", fullDisk, StringComparison.Ordinal));
        log.WriteLine(output);

        Assert.Contains(string.Format(CultureInfo.InvariantCulture, said, data), output);
        Assert.Equal(isStarted, output.Contains("A window opened."));
        Assert.DoesNotContain("unexpectedly", output);
        Assert.Equal(exitCode, code);
        Assert.All(kept, name => Assert.True(IsAnything(Path.Combine(data, name + ".unreadable-1")), output));
        Assert.Equal(isSaved, File.Exists(Path.Combine(data, "cloudData.dat")));
        if (script.Contains("echo Kept.", StringComparison.Ordinal))
            Assert.Contains("Kept.", output);
        Assert.Equal(Outside, File.ReadAllText(Path.Combine(_folder.FullName, "outside")));
        Assert.False(IsAnything(Path.Combine(_folder.FullName, "nowhere")), output);
        Assert.False(IsAnything(Path.Combine(data, "running.probe")), output);
    }

    /// <summary>
    /// A system that refuses the call which tells what is at a name, as some container filters do. A filter that
    /// the play script sets for the game alone refuses the call.
    /// </summary>
    /// <param name="error">The system's error for the refused call.</param>
    [LinuxTheory]
    [InlineData(1)]
    [InlineData(13)]
    public void A_system_that_cannot_tell_what_is_at_a_name_never_costs_the_progress(int error)
    {
        var data = Path.Combine(_folder.FullName, "data");
        var saved = Storage(data);
        saved.SetInt(SaveKeys.level, SavedLevel);
        saved.SaveImmiediate();
        var (code, output) = Run($"REFUSED='python3 refuse.py {error} statx' ./play");
        log.WriteLine(output);

        Assert.Contains("A window opened.", output);
        Assert.DoesNotContain("did not load", output);
        Assert.DoesNotContain("failed", output);
        Assert.Equal(0, code);
        Assert.Equal(SavedLevel, Storage(data).GetInt(SaveKeys.level));
    }

    /// <summary>
    /// A disk that refuses the lock of a whole file that the game takes first, as some network disks and others do:
    /// the file is locked as a record instead, which a program that asks for that lock is refused, and a second copy
    /// is kept out by it, also where the folder cannot be locked itself (one that its user may write to but not read).
    /// </summary>
    /// <param name="error">The error by which the disk refuses the lock.</param>
    [LinuxTheory]
    [InlineData("ENOLCK", false)]
    [InlineData("ENOSYS", false)]
    [InlineData("ENOLCK", true)]
    [InlineData("ENOSYS", true)]
    public void A_disk_that_refuses_a_lock_of_the_file_still_keeps_one_copy_in_the_folder(
        string error,
        bool isUnreadable
    )
    {
        using var disk = new FailingDisk().Fail("flock", "*", error);
        File.WriteAllText(Path.Combine(_folder.FullName, "probe.py"), RecordLockProbe);
        var user = isUnreadable ? "runuser -u nobody -- env XAUTHORITY=screen " : "";
        var (code, output) = Run(
            $"ln -s {disk.Path} data; cp \"$XAUTHORITY\" screen; chmod -R a+rwX .;"
                + $" chmod a+x {Path.GetDirectoryName(disk.Path)};"
                + (isUnreadable ? $" chown nobody {disk.Backing}; chmod 300 {disk.Backing};" : "")
                + $" {user}./play '{Save}; python3 probe.py; ./play >second; cat second'"
        );
        log.WriteLine(output);

        var data = Path.Combine(_folder.FullName, "data");
        Assert.Contains("A window opened.", output);
        Assert.Contains("The lock file is held as a record.", output);
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, Held, data), output);
        Assert.Contains(disk.Hits, hit => hit.StartsWith("flock running.lock", StringComparison.Ordinal));
        Assert.DoesNotContain("unexpectedly", output);
        Assert.Equal(0, code);
        Assert.True(File.Exists(Path.Combine(disk.Backing, "cloudData.dat")), output);
    }

    // Tells whether a lock of the lock file as a record is held, which is not one of the whole file.
    private const string RecordLockProbe = """
        import fcntl, os
        request = fcntl.fcntl(os.open("data/running.lock", os.O_WRONLY), fcntl.F_GETLK, bytes(32))
        if request[0] != fcntl.F_UNLCK:
            print("The lock file is held as a record.")
        """;

    private const int SavedLevel = 2;

    private static readonly SaveSettings Settings = GameContent.Open().Load<SaveSettings>(SaveSettings.Path);

    /// <summary>The saves in the folder, as the game reads them.</summary>
    private static EncryptedFileStorage Storage(string data)
    {
        var storage = new EncryptedFileStorage(new DiskFileStore(data), Settings, new Log());
        storage.Init();
        return storage;
    }

    private const string Held =
        "Another copy of Morvane, or another program, is using '{0}'. Close it first, or choose another folder";

    // The console's AddCoins saves at once, which is waited for, or for the failure to save to be told.
    private const string Save = "\"$SCRIPTS/console.sh\" --saved data $window \"AddCoins 5\"";

    private const string Lock =
        "Morvane cannot open '{0}/running.lock', by which it keeps other copies out of the folder.";

    // The save that follows the lock file's removal makes it again, however late a busy machine lets it come.
    private const string Relocked =
        "; for _ in $(seq 100); do [ -e data/running.lock ] && break; sleep 0.2; done";
    private const string Odd = "was not a file, and is kept as {0}/";
    private const string SecondName =
        "was a second name of a file elsewhere, and that name alone is removed so that nothing is written through it.";
    private const string Journal = "analytics.jsonl";

    private static bool IsAnything(string path) =>
        Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private (int ExitCode, string Output) Run(string script)
    {
        File.CreateSymbolicLink(
            Path.Combine(_folder.FullName, "game.dll"),
            typeof(GameWindow).Assembly.Location
        );
        File.WriteAllText(Path.Combine(_folder.FullName, "outside"), Outside);
        File.WriteAllText(Path.Combine(_folder.FullName, "refuse.py"), RefuseScript);
        VirtualScreen.WritePlayScript(_folder.FullName, "$REFUSED dotnet game.dll --data-dir data");

        return VirtualScreen.Run(_folder.FullName, $"chmod +x play; {script}");
    }

    /// <summary>
    /// <c>python3 refuse.py ERROR CALL,… COMMAND…</c> runs the command with the named system calls refused with
    /// that error, by a filter that the system keeps for the command and all that it starts; of <c>fcntl</c>, only
    /// the requests that set a lock are refused.
    /// </summary>
    private const string RefuseScript = """
        import ctypes, os, platform, struct, sys

        numbers = {
            "x86_64": {"statx": 332, "renameat2": 316, "flock": 73, "fcntl": 72},
            "aarch64": {"statx": 291, "renameat2": 276, "flock": 32, "fcntl": 25},
        }[platform.machine()]
        # The requests of fcntl that set a lock of a record, held by the process or by the open file.
        lock_requests = [6, 7, 37, 38]
        error, calls, command = int(sys.argv[1]), sys.argv[2].split(","), sys.argv[3:]
        load, jump_if_equal, give = 0x20, 0x15, 0x06
        # Where the call's number and its second argument lie in what the filter is given.
        number_at, request_at = 0, 24
        program = [struct.pack("HBBI", load, 0, 0, number_at)]
        for call in calls:
            if call == "fcntl":
                program.append(struct.pack("HBBI", jump_if_equal, 0, 2 + 2 * len(lock_requests), numbers[call]))
                program.append(struct.pack("HBBI", load, 0, 0, request_at))
                for request in lock_requests:
                    program.append(struct.pack("HBBI", jump_if_equal, 0, 1, request))
                    program.append(struct.pack("HBBI", give, 0, 0, 0x00050000 | error))
                program.append(struct.pack("HBBI", load, 0, 0, number_at))
                continue
            program.append(struct.pack("HBBI", jump_if_equal, 0, 1, numbers[call]))
            program.append(struct.pack("HBBI", give, 0, 0, 0x00050000 | error))
        program.append(struct.pack("HBBI", give, 0, 0, 0x7FFF0000))
        code = ctypes.create_string_buffer(b"".join(program))
        filter = struct.pack("HxxxxxxP", len(program), ctypes.addressof(code))
        libc = ctypes.CDLL(None, use_errno=True)
        no_new_rights, set_filter, by_program = 38, 22, 2
        if libc.prctl(no_new_rights, 1, 0, 0, 0) or libc.prctl(set_filter, by_program, ctypes.c_char_p(filter)):
            sys.exit("The filter could not be set: " + os.strerror(ctypes.get_errno()))
        os.execvp(command[0], command)
        """;
}
