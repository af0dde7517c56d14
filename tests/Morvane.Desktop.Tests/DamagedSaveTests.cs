/*
 * Each test writes a good save with Save, harms it with Damage and then lets the code under test
 * meet it: a whole headless start in StartAndQuit, or a read-only look through OpenToRead. Save
 * must come first, because Damage reads the cloud file before it picks a case. Warnings and errors
 * from the log gather in _problems, which the asserts search by their wording. Reopen then reads
 * the folder with a new store, so that the last check rests on the disk and not on the game's
 * memory.
 */
using System.Diagnostics;
using System.Text;
using Morvane.Engine;
using Xunit.Abstractions;

namespace Morvane.Desktop.Tests;

/// <summary>Saves damaged in every usual way, on a real disk, met by the game's own start.</summary>
[Collection(InProcessGames.Name)]
public sealed class DamagedSaveTests(ITestOutputHelper output) : IDisposable
{
    private const string Cloud = EncryptedFileStorage.cloudFileName;
    private const string Local = EncryptedFileStorage.localFileName;
    /// <summary>
    /// Not 0, which is what a lost cloud file gives, and even, so that flipping the lowest bit of
    /// its digit gives Level + 1.
    /// </summary>
    private const int Level = 2;
    /// <summary>
    /// Expected in every case of the start, also where the cloud file is lost.
    /// </summary>
    private const int German = (int)LocalizationService.Language.DE;

    private static readonly SaveSettings Settings = GameContent.Open().Load<SaveSettings>(SaveSettings.Path);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");
    /// <summary>
    /// Shared between the game's log handler, which adds under a lock, and the test, which reads it
    /// once StartAndQuit has returned.
    /// </summary>
    private readonly List<string> _problems = [];

    public void Dispose()
    {
        // A recursive delete needs write and search rights on each folder inside, so the rights
        // are given back, and the process awaited, before it.
        Process.Start("chmod", ["-R", "u+rwx", _folder.FullName])!.WaitForExit();
        _folder.Delete(recursive: true);
    }

    /// <param name="kept">The files set aside, by the name they had.</param>
    /// <param name="level">The level that loads: the saved one, or none when the cloud file is lost.</param>
    [LinuxTheory]
    [InlineData("flip the first bit", new[] { Cloud }, 0)]
    [InlineData("flip a bit of __storage", new[] { Cloud }, 0)]
    [InlineData("flip a bit of the level", new string[0], Level + 1)]
    [InlineData("flip a bit of the last byte", new[] { Cloud }, 0)]
    [InlineData("cut to 0 bytes", new[] { Cloud }, 0)]
    [InlineData("cut to 1 byte", new[] { Cloud }, 0)]
    [InlineData("cut in half", new[] { Cloud }, 0)]
    [InlineData("fill with zeros", new[] { Cloud }, 0)]
    [InlineData("fill with random bytes", new[] { Cloud }, 0)]
    [InlineData("fill 50 MB with junk", new[] { Cloud }, 0)]
    [InlineData("grow it to 1.2 GB", new[] { Cloud }, 0)]
    [InlineData("put a byte-order mark before it", new string[0], Level)]
    [InlineData("nest 200000 deep", new[] { Cloud }, 0)]
    [InlineData("put the local file in the cloud file's place", new string[0], 0)]
    [InlineData("swap the two files", new string[0], Level)]
    [InlineData("put a folder in its place", new[] { Cloud }, 0)]
    [InlineData(
        "put a folder in the place of either new file",
        new[] { Cloud + ".tmp", Local + ".tmp" },
        Level
    )]
    [InlineData("put a pipe in its place", new[] { Cloud }, 0)]
    // A save that was written in full, but never took the file's place, is the latest progress.
    [InlineData("leave only the save beside it", new string[0], Level)]
    [InlineData("put a folder in its place, with the save beside it", new[] { Cloud }, Level)]
    public void A_damaged_save_never_stops_the_start_and_what_did_not_load_is_kept(
        string damage,
        string[] kept,
        int level
    )
    {
        Save();
        // Holds contents only for the cases that rewrite the cloud file's bytes; it is empty where
        // the damage moves, replaces or grows files.
        var before = Damage(damage);

        var clock = Stopwatch.StartNew();
        var (loaded, language, told) = StartAndQuit();

        output.WriteLine(string.Join('\n', _problems));
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 30);
        Assert.DoesNotContain(_problems, problem => problem.StartsWith("Error"));
        Assert.All(
            kept,
            name =>
                Assert.Contains(
                    _problems,
                    problem => problem.Contains($"It is kept as {PathOf(name)}.unreadable-1")
                )
        );
        Assert.Equal((level, German), (loaded, language));
        // What stood where a save writes its new file held no progress, so the player is not told of it.
        Assert.Equal(
            kept.Where(name => !name.EndsWith(".tmp")).Select(name => PathOf(name + ".unreadable-1")),
            told
        );
        foreach (var name in kept)
        {
            var keptAt = PathOf(name + ".unreadable-1");
            // Either kind will do, since what is set aside may be a folder.
            Assert.True(File.Exists(keptAt) || Directory.Exists(keptAt), keptAt);
            if (before.TryGetValue(name, out var contents))
                Assert.Equal(contents, File.ReadAllBytes(keptAt));
        }
        // The game has saved on quitting by now, so this shows that its new files load and hold
        // the same level.
        Assert.Equal(level, Reopen().GetInt(SaveKeys.level));
    }

    /// <summary>A tool looks at the folder of a game that is running, so it must not move or clear anything.</summary>
    [LinuxTheory]
    [InlineData("flip the first bit", true)]
    [InlineData("put a folder in the place of either new file", false)]
    [InlineData("put a pipe in its place", true)]
    [InlineData("grow it to 1.2 GB", true)]
    public void Reading_the_saves_to_look_at_them_changes_nothing_in_the_folder(string damage, bool isTold)
    {
        Save();
        Damage(damage);
        // Taken after the damage, so that only changes made by opening the store can show.
        var before = Listing();
        var log = new Log();
        log.Written += entry => _problems.Add(entry.ToString());

        using var storage = EncryptedFileStorage.OpenToRead(
            new DiskFileStore(_folder.FullName),
            Settings,
            log
        );

        Assert.Equal(before, Listing());
        Assert.Equal(isTold, _problems.Any(problem => problem.StartsWith($"Warning: {Cloud} does not load")));
        // Comes after the folder is compared: a store opened to read must refuse to save.
        Assert.Throws<InvalidOperationException>(storage.SaveImmiediate);
    }

    /// <summary>
    /// A rewrite that keeps the length still shows in the write time. Folders have no length and
    /// leave it blank, and the sorting is needed because the system lists entries in no fixed
    /// order.
    /// </summary>
    private string[] Listing() =>
        [
            .. _folder
                .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
                .Select(entry => $"{entry.Name} {(entry as FileInfo)?.Length} {entry.LastWriteTimeUtc.Ticks}")
                .Order(),
        ];

    private void Save()
    {
        var store = Reopen();
        // Keeps the language out of the cloud file, so that it outlives the loss of that file
        // while the level does not.
        store.SetDontSync(SaveKeys.currentLanguage);
        store.SetInt(SaveKeys.currentLanguage, German);
        store.SetInt(SaveKeys.level, Level);
        store.SaveImmiediate();
    }

    /// <returns>What each damaged file held, where it still is a file.</returns>
    private Dictionary<string, byte[]> Damage(string damage)
    {
        var cloud = PathOf(Cloud);
        var bytes = File.ReadAllBytes(cloud);
        // Serves only to find positions. An index in this text is used on the raw bytes too, which
        // holds while each character before it takes one byte.
        var plain = Util.XOREncryptOrDecrypt(
            Encoding.UTF8.GetString(bytes),
            Util.XOREncryptOrDecrypt(Settings.passPhrase, Settings.keyDigits)
        );
        // A fixed seed gives the same junk on every run, so a failure can be repeated.
        var random = new Random(7);
        switch (damage)
        {
            case "flip the first bit":
                bytes[0] ^= 1;
                break;
            case "flip a bit of __storage":
                // Eight past the start of __storage is its last letter: e (0x65) becomes d (0x64),
                // so the key is no longer found by its name.
                bytes[plain.IndexOf(StorageBase.StorageKey, StringComparison.Ordinal) + 8] ^= 1;
                break;
            case "flip a bit of the level":
                // The 12 must step over the quoted key and colon to the digit, so it depends on
                // the key's length. XOR carries a flipped bit straight through: 2 (0x32) becomes 3
                // (0x33), and the file still loads, with level 3.
                bytes[plain.IndexOf($"\"{SaveKeys.level}\":", StringComparison.Ordinal) + 12] ^= 1;
                break;
            case "flip a bit of the last byte":
                bytes[^1] ^= 1;
                break;
            case "cut to 0 bytes":
                bytes = [];
                break;
            case "cut to 1 byte":
                bytes = bytes[..1];
                break;
            case "cut in half":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "fill with zeros":
                // Clears the contents but keeps the length, unlike the cut to 0 bytes.
                Array.Clear(bytes);
                break;
            case "fill with random bytes":
                random.NextBytes(bytes);
                break;
            case "fill 50 MB with junk":
                bytes = new byte[50 << 20];
                random.NextBytes(bytes);
                break;
            case "grow it to 1.2 GB":
                // Sparse, so that it takes no room on the test's disk.
                using (var file = File.OpenWrite(cloud))
                    file.SetLength(1_200_000_000);
                // Leaving here skips the write at the end, which would put the short contents back
                // over the grown file.
                return [];
            case "put a byte-order mark before it":
                bytes = [.. Encoding.UTF8.Preamble, .. bytes];
                break;
            case "nest 200000 deep":
                // Encrypted with the real key, so that the text decrypts well and its depth
                // reaches the parser: 200,000 openings of 5 characters, a 1 and 200,000 closings,
                // 1,200,001 in all. A parser that recursed without a limit would overflow the
                // stack, which .NET cannot catch.
                bytes = Encoding.UTF8.GetBytes(
                    Util.XOREncryptOrDecrypt(
                        $"{string.Concat(Enumerable.Repeat("{\"a\":", 200_000))}1{new string('}', 200_000)}",
                        Util.XOREncryptOrDecrypt(Settings.passPhrase, Settings.keyDigits)
                    )
                );
                break;
            case "put the local file in the cloud file's place":
                // This file is well formed, so it loads and nothing is set aside, but it holds no
                // level, hence the expected 0.
                bytes = File.ReadAllBytes(PathOf(Local));
                break;
            case "swap the two files":
                // Goes by a third name, because File.Move throws when the target exists.
                File.Move(PathOf(Local), cloud + ".swap");
                File.Move(cloud, PathOf(Local));
                File.Move(cloud + ".swap", cloud);
                return [];
            case "put a folder in its place":
                File.Delete(cloud);
                // Makes the cloud file's name a folder that is not empty, which a plain delete or
                // a rename over it cannot clear away.
                Directory.CreateDirectory(Path.Combine(cloud, "inside"));
                return [];
            case "put a folder in the place of either new file":
                Directory.CreateDirectory(cloud + ".tmp");
                Directory.CreateDirectory(PathOf(Local) + ".tmp");
                return [];
            case "put a pipe in its place":
                File.Delete(cloud);
                // Opening a pipe to read blocks until something opens it to write, so a start that
                // just opened the file would hang.
                Process.Start("mkfifo", [cloud])!.WaitForExit();
                return [];
            case "leave only the save beside it":
                File.Move(cloud, cloud + ".tmp");
                return [];
            case "put a folder in its place, with the save beside it":
                File.Move(cloud, cloud + ".tmp");
                Directory.CreateDirectory(Path.Combine(cloud, "inside"));
                return [];
            default:
                // A misspelt case fails here instead of passing with an undamaged save.
                throw new ArgumentException($"No such damage: {damage}.");
        }

        File.WriteAllBytes(cloud, bytes);
        return new() { [Cloud] = bytes };
    }

    /// <summary>Boots on the folder until the menu shows, then quits, which saves.</summary>
    private (int Level, int Language, IReadOnlyList<string> Told) StartAndQuit()
    {
        var host = new HeadlessHost(new DiskFileStore(_folder.FullName));
        // Runs apart from the test so that a start that blocks can be given up after 30 seconds.
        // The game is disposed of inside the task, so the quit is over before the result is handed
        // on.
        var start = Task.Run(() =>
        {
            using var game = new GameRunner(() =>
            {
                var runtime = new EngineRuntime(host, GameContent.Open(), 0);
                runtime.Log.Written += entry =>
                {
                    // Entries may come from more than one thread, hence the lock; plain
                    // information is left out.
                    if (entry.Level != LogLevel.Info)
                        lock (_problems)
                            _problems.Add(entry.ToString());
                };
                return runtime;
            });
            // A save that does not load is read again over ten seconds of the game's time before anything loads it.
            for (var frame = 0; frame < 1000 && State(game) != GameState.MainMenu; frame++)
            {
                // At 0.02 s a frame, the 1000 frames give 20 s of the game's time, which leaves
                // room for the ten seconds of rereading.
                host.Clock.Advance(0.02);
                game.Runtime.RunFrame();
                game.EndFrame();
            }

            // Tells running out of frames from reaching the menu, before anything is resolved.
            Assert.Equal(GameState.MainMenu, State(game));
            var storage = Resolve<IStorageService>(game);
            return (
                Resolve<LevelService>(game).CurrentLevel,
                storage.GetInt(SaveKeys.currentLanguage),
                storage.KeptAside
            );
        });

        // If the task itself failed, Wait throws that failure wrapped in an AggregateException, so
        // the timeout is reported only for a start still running.
        return start.Wait(TimeSpan.FromSeconds(30))
            ? start.Result
            : throw new TimeoutException("The start did not reach the menu within 30 seconds.");
    }

    /// <summary>
    /// Gives null until the last loaded scene with a container has Contexts bound, so the frame
    /// loop can ask from the first frame on.
    /// </summary>
    private static GameState? State(GameRunner game) =>
        game.Runtime.Scenes.Loaded.LastOrDefault(scene => scene.Container is not null)?.Container
            is { } container
        && container.HasBinding(typeof(Contexts))
            ? Resolve<Contexts>(game).meta.CurrentState
            : null;

    /// <summary>
    /// Throws when no loaded scene has a container, so call it only once State has given a value.
    /// </summary>
    private static T Resolve<T>(GameRunner game)
        where T : class =>
        game.Runtime.Scenes.Loaded.Last(scene => scene.Container is not null).Container!.Resolve<T>();

    /// <summary>
    /// Has a log of its own, so what this store reports does not reach _problems.
    /// </summary>
    private EncryptedFileStorage Reopen()
    {
        var store = new EncryptedFileStorage(new DiskFileStore(_folder.FullName), Settings, new Log());
        store.Init();
        return store;
    }

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);
}
