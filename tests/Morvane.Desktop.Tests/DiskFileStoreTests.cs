using System.Diagnostics;
using System.Text;
using Morvane.Engine;
using Xunit.Abstractions;

namespace Morvane.Desktop.Tests;

/// <summary>
/// The store of the data folder, on a real disk, while another program keeps putting links at the names that it
/// writes. Beside the data folder lies a file <c>outside</c> that nothing may change.
/// </summary>
public sealed class DiskFileStoreTests(ITestOutputHelper log) : IDisposable
{
    private const string Outside = "untouched\n";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <param name="race">
    /// What is put at a name of the data folder over and over, in place of what is there: <c>NAME</c>, a second
    /// name of <c>outside</c>, or <c>NAME TARGET</c>, a link to the target.
    /// </param>
    [LinuxTheory]
    [InlineData("save", new[] { "cloudData.dat.tmp", "cloudData.dat.tmp ../outside" })]
    [InlineData("save", new[] { "cloudData.dat.tmp ../outside", "cloudData.dat.tmp ../nowhere" })]
    [InlineData("log", new[] { "problems.log" })]
    [InlineData("journal", new[] { "analytics.jsonl" })]
    public void Links_put_at_a_name_while_it_is_written_never_take_the_writing_outside_or_into_the_save(
        string writing,
        string[] race
    )
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "outside"), Outside);
        var files = new DiskFileStore(Path.Combine(_folder.FullName, "data"));
        var warnings = 0;
        files.Warned += _ => Interlocked.Increment(ref warnings);
        byte[]? last = null;
        var failures = 0;
        using (Racing(race))
        {
            for (var round = 0; round < 1000; round++)
            {
                var contents = Encoding.UTF8.GetBytes($"round {round}\n");
                try
                {
                    switch (writing)
                    {
                        case "save":
                            files.Replace(EncryptedFileStorage.cloudFileName, contents);
                            break;
                        case "log":
                            using (var log = files.Create(ProblemLog.FileName))
                                log.Write(contents);
                            break;
                        default:
                            files.Append("analytics.jsonl", contents);
                            break;
                    }
                    last = contents;
                }
                catch (IOException)
                {
                    // A write may fail while the race goes on; the next one tries again, as saves do.
                    failures++;
                }
            }
        }

        log.WriteLine($"{failures} of 1000 writes failed, with {warnings} warnings.");
        Assert.Equal(Outside, File.ReadAllText(Path.Combine(_folder.FullName, "outside")));
        Assert.False(Path.Exists(Path.Combine(_folder.FullName, "nowhere")));
        Assert.True(failures < 1000, "No write went through.");
        if (writing == "save")
        {
            Assert.True(files.IsFile(EncryptedFileStorage.cloudFileName));
            Assert.Equal(last, files.Read(EncryptedFileStorage.cloudFileName));
        }
    }

    [Theory]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("../outside")]
    [InlineData("inner/file")]
    public void Only_a_plain_file_name_names_a_file_of_the_folder(string name)
    {
        var files = new DiskFileStore(Path.Combine(_folder.FullName, "data"));

        Assert.Throws<IOException>(() => files.PathOf(name));
    }

    [LinuxFact]
    public void A_link_to_a_file_is_no_file_to_read()
    {
        var files = new DiskFileStore(Path.Combine(_folder.FullName, "data"));
        File.WriteAllText(Path.Combine(_folder.FullName, "outside"), Outside);
        File.CreateSymbolicLink(files.PathOf("linked"), Path.Combine(_folder.FullName, "outside"));

        Assert.False(files.IsFile("linked"));
        Assert.ThrowsAny<IOException>(() => files.Read("linked"));
    }

    /// <summary>What the opener cannot do is refused, rather than done otherwise, and the file stays whole.</summary>
    [LinuxTheory]
    [InlineData(FileMode.Create, FileAccess.Write)]
    [InlineData(FileMode.Truncate, FileAccess.Write)]
    [InlineData(FileMode.Open, FileAccess.ReadWrite)]
    public void A_mode_that_the_opener_does_not_keep_is_refused_and_the_file_stays_whole(
        FileMode mode,
        FileAccess access
    )
    {
        var path = Path.Combine(_folder.FullName, "outside");
        File.WriteAllText(path, Outside);

        Assert.ThrowsAny<ArgumentException>(() => FileOpener.Open(path, mode, access).Dispose());
        Assert.Equal(Outside, File.ReadAllText(path));
    }

    /// <summary>Puts the links over and over until disposed of, and returns once it has begun.</summary>
    private Race Racing(string[] race)
    {
        var racer = Process.Start(
            new ProcessStartInfo("python3", ["-c", RaceScript, .. race])
            {
                WorkingDirectory = _folder.FullName,
                RedirectStandardOutput = true,
            }
        )!;
        Assert.Equal("Started.", racer.StandardOutput.ReadLine());
        return new Race(racer);
    }

    private const string RaceScript = """
        import os, sys, time

        started = False
        while True:
            for name, *target in (step.split() for step in sys.argv[1:]):
                path = "data/" + name
                try:
                    os.unlink(path)
                except OSError:
                    pass
                try:
                    if target:
                        os.symlink(target[0], path)
                    else:
                        os.link("outside", path)
                except OSError:
                    pass
                if not started:
                    print("Started.", flush=True)
                    started = True
                time.sleep(0.0005)
        """;

    private sealed class Race(Process process) : IDisposable
    {
        public void Dispose()
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
    }
}
