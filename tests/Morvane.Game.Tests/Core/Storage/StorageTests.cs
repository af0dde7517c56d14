/*
 * Tests EncryptedFileStorage over a FaultyFileStore: the bytes it writes, what it makes of odd
 * entries, and what becomes of files that cannot be read, parsed, written or moved. A typical test
 * plants a file with WritePlain or a first save, sets a hook or a mark on _files to cause a fault,
 * acts through a store from Open, then opens another store to see what a next start would find.
 * The files, log, settings and warnings are fields shared by the stores of one test. xUnit builds
 * a new instance for each case, so none of it carries over.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class StorageTests
{
    private const string Cloud = EncryptedFileStorage.cloudFileName;
    private const string Local = EncryptedFileStorage.localFileName;

    /// <summary>
    /// The known bytes in The_file_format_stays_the_same depend on both values, so changing either
    /// breaks that test although the format is the same.
    /// </summary>
    private readonly SaveSettings _settings = new() { passPhrase = "testpass", keyDigits = "123" };
    private readonly FaultyFileStore _files = new();
    private readonly Log _log = new();
    private readonly List<string> _warnings = [];

    /// <summary>
    /// Attached before a test opens its first store, so warnings logged by Init are gathered as
    /// well. Errors are not gathered here; the tests read them from the log's ErrorCount.
    /// </summary>
    public StorageTests() =>
        _log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                _warnings.Add(entry.Message);
        };

    /// <summary>
    /// The key is itself the result of an XOR of the pass phrase with the digits, and not the pass
    /// phrase alone. Files planted by a test must use it, or the store would see noise.
    /// </summary>
    private string WorkingKey => Util.XOREncryptOrDecrypt(_settings.passPhrase, _settings.keyDigits);

    [Fact]
    public void The_file_format_stays_the_same()
    {
        // Compared byte for byte, so a new order of entries, other spacing or another key fails
        // here even where the code can still read its own files. Such a change would put existing
        // saves at risk.
        var known = Convert.FromHexString(
            "3e751f1a31262d33243025677829602c37216e292724272d676d7369603f30376b242f302c36607b312535203f7e601e"
                + "1a3a2531230d3135373e2e221d3e2b323124627f190f6e631a082f272837213536757a1e1f7e601e1a3e2e313170"
                + "781a673a32336c3e2737203b62183f"
        );
        var store = Open();
        store.SetInt(SaveKeys.level, 3);
        store.SetBool(SaveKeys.sound, true);
        store.SaveImmiediate();

        Assert.Equal(known, _files.Read(Cloud));
        Assert.Equal((3, true), (Open().GetInt(SaveKeys.level), Open().GetBool(SaveKeys.sound)));
    }

    /// <summary>
    /// The -1 shows where GetInt fell back to its default: for true, for fractions, and for
    /// 3000000000, which is above the Int32 range. Text is converted where it can be, so "12" gives
    /// 12, yet it is false as a bool. A stored null comes back as null text, while an array gives
    /// the default text.
    /// </summary>
    [Theory]
    [InlineData("true", -1, true, "True")]
    [InlineData("0", 0, false, "0")]
    [InlineData("2.5", -1, true, "2.5")]
    [InlineData("3.5", -1, true, "3.5")]
    [InlineData("3000000000", -1, true, "3000000000")]
    [InlineData("\"12\"", 12, false, "12")]
    [InlineData("\"tRUE\"", -1, true, "tRUE")]
    [InlineData("null", -1, false, null)]
    [InlineData("[1]", -1, false, "default")]
    public void A_read_converts_or_gives_the_default(string json, int asInt, bool asBool, string? asText)
    {
        // The entry stands at the top level, without the "__storage" envelope, and a file of that
        // shape must load too.
        WritePlain($$"""{"k":{{json}}}""");
        var store = Open();

        Assert.Equal(
            (asInt, asBool, asText),
            (store.GetInt("k", -1), store.GetBool("k"), store.GetString("k", "default"))
        );
    }

    [Fact]
    public void Every_kind_survives_several_starts_and_the_file_stops_growing()
    {
        const string text = "\"quoted\\\" \n ünï 🚗";
        var date = new DateTime(2031, 5, 6, 7, 8, 9);
        // Only a type listed here comes back as an object. The other component is not listed, and
        // its entry is checked as text that names the type. _settings is the instance the stores
        // are given, so the change reaches them.
        _settings.recordTypes.Add(typeof(LevelComponent).FullName!);
        var store = Open();
        store.SetFloat("float", 1e-5f);
        // NaN has no JSON number, and the lone surrogate two lines below has no UTF-8 form.
        // Neither is read back: the point is that they do not stop the save or spoil the other
        // entries.
        store.SetFloat("nan", float.NaN);
        store.SetString("text", text);
        store.SetString("half a pair", "\ud800");
        store.SetDate("date", date);
        store.SetStringList("list", ["a", "b"]);
        store.SetObject("allowed", new LevelComponent { value = 7 });
        store.SetObject("refused", new MaxStageLevelCompletedComponent { value = 8 });

        var sizes = new List<long>();
        // Each turn saves what the turn before loaded, so an entry that gains a layer of quoting
        // or wrapping at each start would show as growth.
        for (var start = 0; start < 4; start++)
        {
            store.SaveImmiediate();
            sizes.Add(_files.SizeOf(Cloud));
            store = Open();
        }

        Assert.Equal(
            (1e-5f, text, date),
            (store.GetFloat("float"), store.GetString("text"), store.GetDate("date"))
        );
        Assert.Equal(["a", "b"], store.GetStringList("list"));
        Assert.Equal(7, store.GetObject<LevelComponent>("allowed")!.value);
        Assert.Contains(nameof(MaxStageLevelCompletedComponent), store.GetString("refused"));
        // The first size is left out of the comparison, since an entry may still change its form
        // on its first reload. From the second save on, the size must stand still.
        Assert.Equal(sizes[1], sizes[3]);
    }

    [Fact]
    public void Keys_of_this_device_stay_out_of_the_cloud_file()
    {
        var store = Open();
        // The mark decides which file the key goes to. The later stores are not given it again and
        // still find the key.
        store.SetDontSync("mine");
        store.SetInt("mine", 1);
        store.SetInt("shared", 2);
        store.SaveImmiediate();
        Assert.Equal(1, Open().GetInt("mine"));

        // What is left without the local file is what another device would receive.
        _files.Delete(Local);
        Assert.Equal((false, true), (Open().HasKey("mine"), Open().HasKey("shared")));
    }

    [Fact]
    public void Absurd_entries_do_not_cost_the_others()
    {
        // Forty levels are deep for an entry but still let the file load, whereas a file of 65
        // levels is set aside by a test below.
        var deep = new string('[', 40) + new string(']', 40);
        WritePlain(
            $$"""{"__storage":{"a":5,"big":1e999,"date":-4,"word":"x","deep":{{deep}}},"__ints":["a","big","word"]}"""
        );
        // Saved once and opened again before the checks, so the odd entries have to survive being
        // written as well as being read. The number 1e999 is beyond the range of a double, hence
        // the default of -1.
        Open().SaveImmiediate();
        var store = Open();

        Assert.Equal((5, -1, "x"), (store.GetInt("a"), store.GetInt("big", -1), store.GetString("word")));
        Assert.Equal(default, store.GetDate("date"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whichever_file_operation_fails_the_old_or_the_new_progress_loads(bool restFailsToo)
    {
        // Each turn lets a later operation of the save fail. If a save took five operations, turns
        // 0 to 4 would each break one, and turn 5 would run clean and end the loop.
        for (var failing = 0; ; failing++)
        {
            var store = Open();
            store.SetInt("level", 1);
            store.SaveImmiediate();

            var operations = 0;
            _files.Before = _ =>
            {
                // The left side compares the count before it is raised, the right side the count
                // after. With failing at 2, the third operation throws in both cases, and the
                // fourth and later ones only when the rest fails too.
                if (operations++ == failing || (restFailsToo && operations > failing))
                    throw restFailsToo
                        ? new UnauthorizedAccessException("Read-only.")
                        : new IOException("Disk full.");
            };
            var errors = _log.ErrorCount;
            store.SetInt("level", 2);
            store.SaveImmiediate();
            _files.Before = null;

            // Leaves before the assertions, as a save without a fault logs no error. The check
            // after the loop then expects the new value.
            if (failing >= operations)
                break;
            // Either 1 or 2 is fine here; 0 would mean that the old progress was lost before the
            // new one was in place.
            Assert.InRange(Open().GetInt("level"), 1, 2);
            Assert.True(_log.ErrorCount > errors);
        }

        Assert.Equal(2, Open().GetInt("level"));
    }

    /// <summary>
    /// The misspelled envelope is valid JSON and could pass for a file with its entries at the top
    /// level. It must be kept aside instead, as the next save would otherwise write over the
    /// progress inside it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"level\":")]
    [InlineData("[1]")]
    [InlineData("{\"__storagd\":{\"level\":9},\"__meta_string_lists\":[],\"__objects\":[],\"__ints\":[]}")]
    [InlineData("{\"__storage\":[9],\"__ints\":[\"level\"]}")]
    public void A_file_that_does_not_load_is_kept(string plain)
    {
        WritePlain(plain);
        var original = _files.Read(Cloud);
        var store = Open();
        store.SetInt("level", 1);
        store.SaveImmiediate();
        // The second save meets the store's own good file at the name. It must not put that file
        // in the place of the copy kept aside.
        store.SaveImmiediate();

        Assert.Equal(original, _files.Read(Cloud + ".unreadable-1"));
        Assert.Equal(1, Open().GetInt("level"));
    }

    /// <summary>
    /// A save that could not be read may be whole, and so may the one beside it that never took its place: the
    /// start is refused in words, and the file left as it is.
    /// </summary>
    /// <param name="error">The system's error number, or 0.</param>
    /// <param name="said">The words of the refusal; <c>{0}</c> is the system's words for the number, which stand
    /// for the runtime's, as its words for some numbers name another cause.</param>
    [Theory]
    [InlineData(Cloud, 0, "the disk did not give it (Locked)")]
    [InlineData(Cloud, 11, "another program holds it ({0}). The file is left as it is. Close that program")]
    [InlineData(Cloud, 24, "the game has as many files open as the system allows ({0})")]
    [InlineData(Cloud + ".tmp", 5, "the disk did not give it ({0})")]
    public void A_save_that_cannot_be_read_refuses_the_start_and_is_left_as_it_is(
        string name,
        int error,
        string said
    )
    {
        WritePlain("{\"level\":9}");
        // Done on the inner Disk, past the hooks. In the last case only the temporary file is
        // left, so the refusal must come from that one alone.
        _files.Disk.Rename(Cloud, name);
        var original = _files.Read(name);
        _files.Before = operation =>
        {
            // The second argument becomes the exception's HResult, which is where the store can
            // find the system's number.
            if (operation is "Read" or "ReadRange")
                throw new IOException("Locked.", error);
        };

        var refusal = Assert.Throws<UnusableSaveException>(Open);

        Assert.StartsWith(
            "Morvane cannot read its progress: '"
                + name
                + "' could not be read, also when tried again: "
                + string.Format(CultureInfo.InvariantCulture, said, Marshal.GetPInvokeErrorMessage(error)),
            refusal.Message
        );
        _files.Before = null;
        // The one name left proves that the refused start made no copy, no temporary file and no
        // new save.
        Assert.Equal([name], _files.Disk.Names);
        Assert.Equal(original, _files.Read(name));
    }

    /// <summary>
    /// A save that reads cut short, as behind a size that lags or while a program that syncs the folder writes it
    /// in place, is read again until it loads, or until it has read alike twenty times in a row: only then is it
    /// damaged. One that still reads otherwise after sixty reads is not known to be either, and refuses the start.
    /// </summary>
    /// <param name="cutReads">How many reads give the first half; the rest give the whole save.</param>
    /// <param name="isChanging">Whether the half given grows by a byte with each read.</param>
    [Theory]
    [InlineData(1, false, "loads")]
    [InlineData(19, false, "loads")]
    [InlineData(40, true, "loads")]
    [InlineData(int.MaxValue, false, "kept")]
    [InlineData(int.MaxValue, true, "refused")]
    public void A_save_that_reads_cut_short_is_damaged_only_once_it_stays_so(
        int cutReads,
        bool isChanging,
        string outcome
    )
    {
        // The padding makes the text 257 characters long, so half of it plus the greatest growth,
        // 128 + 99 = 227, is still cut short.
        WritePlain(
            "{\"__storage\":{\"level\":3,\"padding\":\""
                + new string('x', 200)
                + "\"},\"__ints\":[\"level\"]}"
        );
        var whole = _files.Read(Cloud);
        var reads = 0;
        // Rewrites the file just before each read, so what the store gets depends on how many
        // reads came before.
        _files.BeforeReading = name =>
        {
            if (name != Cloud)
                return;
            reads++;
            // Adding reads % 100 makes each read differ from the one before, so the row of equal
            // reads never builds up. With 19 cut reads the whole save comes on the twentieth, just
            // in time; with 40 changing ones it comes on read 41, within the limit of 60.
            _files.Disk.Write(
                Cloud,
                reads <= cutReads ? whole[..(whole.Length / 2 + (isChanging ? reads % 100 : 0))] : whole
            );
        };

        if (outcome == "refused")
        {
            var refusal = Assert.Throws<UnusableSaveException>(Open);
            Assert.Contains("it still gave other bytes after it was read 60 times", refusal.Message);
            Assert.Equal([Cloud], _files.Disk.Names);
            return;
        }
        var store = Open();
        // A damaged save is moved aside and the game starts afresh, so the level is 0. A save that
        // loaded in the end must leave nothing aside.
        Assert.Equal(outcome == "loads" ? 3 : 0, store.GetInt("level"));
        Assert.Equal(outcome == "loads" ? [] : [Cloud + ".unreadable-1"], store.KeptAside);
    }

    /// <summary>
    /// The file of this device's settings holds no progress, and the game has defaults for each: one that cannot
    /// be read starts the game on them, is told, and is left as it is until a setting changes, when the save in
    /// its place keeps it aside rather than lose it.
    /// </summary>
    [Fact]
    public void A_settings_file_that_cannot_be_read_is_left_as_it_is_until_a_setting_changes()
    {
        var first = Open();
        first.SetDontSync("volume");
        first.SetInt("volume", 7);
        first.SetInt("level", 2);
        first.SaveImmiediate();
        var settings = _files.Read(Local);
        _files.BeforeReading = name =>
        {
            if (name == Local)
                throw new IOException("Input/output error", 5);
        };

        var store = Open();
        store.SetDontSync("volume");
        Assert.Equal((0, 2), (store.GetInt("volume"), store.GetInt("level")));
        Assert.Equal(Local, store.UnreadSettings);
        Assert.Single(
            _warnings,
            warning => warning.StartsWith($"{Local} could not be read (Input/output error)")
        );
        // The level belongs to the other file, so these two saves have no reason to touch the
        // settings file. It is compared through Disk because the hook still refuses to read it.
        store.SetInt("level", 3);
        store.SaveImmiediate();
        store.SaveImmiediate();
        Assert.Equal(settings, _files.Disk.Read(Local));
        Assert.False(_files.Exists(Local + ".unreadable-1"));

        // Now a key of this device changes, so the settings file must be written. The hook is
        // still set, so the old file has to be kept without being read.
        store.SetInt("volume", 4);
        store.SaveImmiediate();
        _files.BeforeReading = null;
        Assert.Equal(settings, _files.Read(Local + ".unreadable-1"));
        Assert.Equal((4, 3), (Open().GetInt("volume"), Open().GetInt("level")));
    }

    [Fact]
    public void A_file_that_cannot_be_set_aside_yet_is_told_where_the_next_save_keeps_it()
    {
        WritePlain("{\"level\":");
        var original = _files.Read(Cloud);
        // Renames fail only while the store opens. It can then do no more than announce a name,
        // and the move is left to the save made after the hook is gone.
        _files.Before = operation =>
        {
            if (operation == "Rename")
                throw new IOException("Locked.");
        };
        var store = Open();
        _files.Before = null;
        store.SaveImmiediate();

        // The same name is used to find the bytes and to check the warning, so the warning must
        // tell where the file really went.
        var keptAt = Assert.Single(store.KeptAside);
        Assert.Equal(original, _files.Read(keptAt));
        Assert.Single(_warnings, warning => warning.EndsWith($"The next save keeps it as {keptAt}."));
    }

    /// <summary>Reading such a file would take it into memory whole before it could be found damaged.</summary>
    [Fact]
    public void A_file_far_larger_than_any_save_is_set_aside_unread()
    {
        // 5 << 20 is 5,242,880 characters of padding. Apart from its size the file is sound, so a
        // level of 0 shows that it was refused for its size.
        WritePlain(
            $$"""{"__storage":{"level":2,"padding":"{{new string('x', 5 << 20)}}"},"__ints":["level"]}"""
        );
        var reads = 0;
        // Counts reads of a part as well as of the whole; even a look at the first bytes would
        // fail the test.
        _files.Before = operation => reads += operation is "Read" or "ReadRange" ? 1 : 0;
        var store = Open();

        Assert.Equal((0, 0), (reads, store.GetInt("level")));
        Assert.Equal([Cloud + ".unreadable-1"], store.KeptAside);
        Assert.Single(_warnings, warning => warning.Contains("far more than any save"));
    }

    /// <summary>The time to parse a file grows with the square of its depth.</summary>
    [Theory]
    [InlineData(65)]
    [InlineData(200_000)]
    public void A_file_nested_too_deep_is_set_aside_at_once_and_named(int depth)
    {
        // For a depth of 2 this gives {"a":{"a":1}}. The case of 65 checks the refusal just past a
        // moderate depth, the case of 200,000 the time it takes.
        WritePlain($"{string.Concat(Enumerable.Repeat("{\"a\":", depth))}1{new string('}', depth)}");
        var original = _files.Read(Cloud);
        // Started after the file is planted, so building the long text does not count towards the
        // two seconds.
        var clock = Stopwatch.StartNew();
        var store = Open();

        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 2);
        Assert.Equal([Cloud + ".unreadable-1"], store.KeptAside);
        Assert.Equal(original, _files.Read(Cloud + ".unreadable-1"));
        Assert.False(_files.Exists(Cloud));
        Assert.Single(_warnings, warning => warning.Contains($"It is kept as {Cloud}.unreadable-1"));
    }

    /// <summary>
    /// The second value is how the warning quotes the entry. 1e400 overflows a double, so there is
    /// no value to quote and words stand in for it.
    /// </summary>
    [Theory]
    [InlineData("\"lots\"", "\"lots\"")]
    [InlineData("99999999999999", "99999999999999")]
    [InlineData("1e400", "a number too large to be read")]
    [InlineData("1.5", "1.5")]
    [InlineData("true", "true")]
    [InlineData("[5]", "[5]")]
    public void An_entry_that_cannot_be_read_is_named_once_and_the_rest_loads(string coins, string held)
    {
        WritePlain($$"""{"__storage":{"coins":{{coins}},"level":2},"__ints":["coins","level"]}""");
        var store = Open();

        // The coins are read twice on purpose: the list of warnings below must still hold only
        // one. A bad entry does not condemn the file, so nothing is kept aside.
        Assert.Equal((0, 0, 2), (store.GetInt("coins"), store.GetInt("coins"), store.GetInt("level")));
        Assert.Empty(store.KeptAside);
        Assert.Equal(
            [
                $"The saved entry coins cannot be read as Int32: it holds {held}. The game goes on with its starting value.",
            ],
            _warnings
        );
    }

    [Theory]
    [InlineData(Cloud)]
    [InlineData(Cloud + ".tmp")]
    public void What_stands_in_a_save_s_place_is_set_aside_or_else_the_start_refuses_in_words(string name)
    {
        // The mark makes the store report the name as something other than a file; the bytes only
        // give it content to move.
        _files.NotFiles.Add(name);
        _files.Write(name, "folder"u8);
        Open().SaveImmiediate();
        Assert.Equal((true, 0), (_files.Exists(name + ".unreadable-1"), _log.ErrorCount));

        // The mark still holds, so the obstacle is back, but now it cannot be renamed. With no
        // place to save to, the start must refuse rather than let the player lose progress later.
        _files.Write(name, "folder"u8);
        _files.Before = operation =>
        {
            if (operation == "Rename")
                throw new IOException("Operation not permitted.");
        };
        var refusal = Assert.Throws<UnusableSaveException>(Open);

        Assert.Equal(
            $"Morvane cannot keep its progress: '{name}' is not a file, and it could not be moved away (Operation "
                + "not permitted). Move it elsewhere, or choose another folder with --data-dir.",
            refusal.Message
        );
    }

    /// <summary>What a player or a program puts at a save's name while the game runs, met by the next save.</summary>
    [Theory]
    [InlineData("a folder", true)]
    [InlineData("a save of another folder", true)]
    [InlineData("a longer save that this user may not read", true)]
    [InlineData("the save as this copy wrote it", false)]
    [InlineData("nothing", false)]
    public void What_is_put_at_a_save_s_name_during_play_is_kept_aside_and_the_save_takes_its_place(
        string put,
        bool isKept
    )
    {
        // The store saves once first, so it knows its own last bytes and can tell them from what
        // is put there next.
        var store = Open();
        store.SetInt("coins", 5);
        store.SaveImmiediate();
        // The last arm serves two cases: the store's own bytes are written back unchanged, or, for
        // "nothing", read and then not used because the file is deleted.
        byte[] found = put switch
        {
            "a folder" => "folder"u8.ToArray(),
            "a save of another folder" => Scrambled("""{"__storage":{"coins":999},"__ints":["coins"]}"""),
            "a longer save that this user may not read" => Scrambled(
                $$"""{"__storage":{"coins":999,"name":"{{new string('x', 200)}}"},"__ints":["coins"]}"""
            ),
            _ => _files.Read(Cloud),
        };
        // Reading is denied at this name, so the store cannot tell the stranger from its own save
        // by the content and still has to keep it.
        if (put == "a longer save that this user may not read")
            _files.BeforeReading = name =>
            {
                if (name == Cloud)
                    throw new UnauthorizedAccessException($"Access to the path '{Cloud}' is denied.");
            };
        if (put == "a folder")
            _files.NotFiles.Add(Cloud);
        if (put == "nothing")
            _files.Delete(Cloud);
        else
            _files.Write(Cloud, found);

        store.SetInt("coins", 6);
        store.SaveImmiediate();

        // The mark of a folder stays with the name, so the save that took its place is read past it.
        var onDisk = new EncryptedFileStorage(_files.Disk, _settings, new Log());
        onDisk.Init();
        Assert.Equal(6, onDisk.GetInt("coins"));
        // Compares the whole content, not just the presence of a copy. The hook refuses reads of
        // the cloud name alone, so the copy can be read under its new name.
        Assert.Equal(
            isKept ? found : null,
            _files.Exists(Cloud + ".unreadable-1") ? _files.Read(Cloud + ".unreadable-1") : null
        );
        Assert.Equal(
            isKept ? 1 : 0,
            _warnings.Count(warning => warning.Contains($"is kept as {Cloud}.unreadable-1"))
        );
        Assert.Equal(0, _log.ErrorCount);
    }

    /// <summary>
    /// A save put back from a backup while the game runs stays whole at the file's name until the new save stands
    /// there, and is kept whole after, whichever step of that save fails, as on a disk that fills, or the process
    /// ending at any step.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_put_back_during_play_is_whole_at_its_name_at_every_step_of_the_save_after_it(
        bool restFailsToo
    )
    {
        const int Backup = 999;
        // Works through the operations as the loop for failing files does, but with new files each
        // turn: a copy kept aside in an earlier turn would already hold the name checked below.
        for (var failing = 0; ; failing++)
        {
            var files = new FaultyFileStore();
            var store = new EncryptedFileStorage(files, _settings, _log);
            store.Init();
            store.SetInt("coins", 5);
            store.SaveImmiediate();
            var backup = Scrambled($$"""{"__storage":{"coins":{{Backup}}},"__ints":["coins"]}""");
            files.Write(Cloud, backup);

            List<string> faults = [];
            var operations = 0;
            files.Before = operation =>
            {
                // Looks at the disk before each operation, which is the state a process ending
                // there would leave. A missing or broken file gives null and counts as a fault.
                // Faults are gathered because an assertion thrown inside the hook could be taken
                // by the store for a disk error.
                if (CoinsAt(files.Disk, Cloud) is not (Backup or 6))
                    faults.Add($"before {operation} {operations}");
                if (operations++ == failing || (restFailsToo && operations > failing))
                    throw new IOException("Disk full.");
            };
            store.SetInt("coins", 6);
            store.SaveImmiediate();
            files.Before = null;

            Assert.Empty(faults);
            var placed = CoinsAt(files.Disk, Cloud);
            // If the backup still stands at its name, no copy may exist. If the new save took its
            // place, the copy must hold the backup's exact bytes.
            Assert.Equal(
                placed == Backup ? null : backup,
                files.Exists(Cloud + ".unreadable-1") ? files.Read(Cloud + ".unreadable-1") : null
            );
            if (failing >= operations)
            {
                Assert.Equal(6, placed);
                break;
            }
        }
    }

    /// <returns>Null where the file is missing or does not load.</returns>
    private int? CoinsAt(MemoryFileStore files, string name) =>
        files.Exists(name)
        && Util.DeserializeAndDecrypt(
            Encoding.UTF8.GetString(files.Read(name)),
            _settings.passPhrase,
            _settings.keyDigits
        )
            is Dictionary<string, object?> envelope
        && envelope.GetValueOrDefault(StorageBase.StorageKey) is Dictionary<string, object?> entries
        && entries.GetValueOrDefault("coins") is { } coins
            ? Convert.ToInt32(coins, System.Globalization.CultureInfo.InvariantCulture)
            : null;

    /// <summary>A save writes the device's file first, and the progress is in the other.</summary>
    [Theory]
    [InlineData(Local)]
    [InlineData(Cloud)]
    public void A_file_that_cannot_be_written_keeps_nothing_from_the_other_file(string refused)
    {
        var store = Open();
        store.SetDontSync("language");
        store.SetInt("language", 1);
        store.SetInt("coins", 1);
        store.SaveImmiediate();

        // Only the temporary name is blocked, so the refused file keeps its older content: 1 for
        // its key, while the other file moves on to 2.
        _files.Unwritable.Add(refused + FileStoreExtensions.TemporarySuffix);
        store.SetInt("language", 2);
        store.SetInt("coins", 2);
        store.SaveImmiediate();

        var reopened = Open();
        Assert.Equal(
            refused == Local ? (1, 2) : (2, 1),
            (reopened.GetInt("language"), reopened.GetInt("coins"))
        );
        // One error for one refused file: the failure must be logged, and the other file must add
        // none.
        Assert.Equal(1, _log.ErrorCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Saves_behind_a_slow_disk_end_in_the_latest_state(bool thenClear)
    {
        // The first event tells the test that an operation has reached the disk; the second holds
        // that operation until the test lets it go.
        using var isWriting = new ManualResetEventSlim();
        using var mayWrite = new ManualResetEventSlim();
        var store = Open();
        var writes = 0;
        _files.Before = operation =>
        {
            writes += operation == "Write" ? 1 : 0;
            isWriting.Set();
            mayWrite.Wait();
        };

        List<string> rounds = [];
        store.SetStringList("rounds", rounds);
        // Save must return while the disk is still held, or the loop would hang in its first
        // round. The later saves therefore pile up behind the first write.
        for (var round = 0; round < 20; round++)
        {
            rounds.Add("saved");
            store.Save();
            isWriting.Wait();
        }

        // The list is the caller's own and changes after the last Save. A count of 20 rather than
        // 21 shows that a save holds the state of the moment it was asked for.
        rounds.Add("not saved");
        // Has to come before Dispose, which must see the held writes through: the next Open reads
        // their result.
        mayWrite.Set();
        if (thenClear)
            store.Clear();
        store.Dispose();

        // Twenty saves end in four writes, so those asked for during the wait must be merged; even
        // one write for each would make twenty.
        Assert.Equal(4, writes);
        Assert.Equal(thenClear ? null : 20, Open().GetStringList("rounds")?.Count);
    }

    /// <summary>
    /// Init loads the files, so each call acts as a new start of the game on whatever the store
    /// before it left.
    /// </summary>
    private EncryptedFileStorage Open()
    {
        var store = new EncryptedFileStorage(_files, _settings, _log);
        store.Init();
        return store;
    }

    /// <summary>
    /// Passes through the hooks of _files like any other write, so a test plants its file before it
    /// sets a hook that fails or counts.
    /// </summary>
    private void WritePlain(string json) => _files.Write(Cloud, Scrambled(json));

    private byte[] Scrambled(string json) =>
        Encoding.UTF8.GetBytes(Util.XOREncryptOrDecrypt(json, WorkingKey));
}
