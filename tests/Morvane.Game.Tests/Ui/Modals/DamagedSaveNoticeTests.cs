using System.Globalization;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class DamagedSaveNoticeTests
{
    private const string Kept = EncryptedFileStorage.cloudFileName + ".unreadable-1";

    [Theory]
    [MemberData(nameof(MenuTests.Languages), MemberType = typeof(MenuTests))]
    public void A_save_that_did_not_load_is_told_once_in_the_player_s_language_and_closed_by_a_click(
        string language
    )
    {
        var files = new MemoryFileStore();
        files.Write(EncryptedFileStorage.cloudFileName, "{\"damaged"u8);
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        var localization = game.Get<LocalizationService>();

        game.RunUntil(() => Shows(game, Kept), 5f, "the notice");
        game.RunSeconds(1f);
        Assert.True(Shows(game, localization.GetLocalizedText("save_damaged_text")));
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());

        var ok = localization.GetLocalizedText("ok");
        game.Click(
            game.Runtime.Canvases.VisibleLabels().Single(label => label.Text == ok).Transform.Parent!.Owner
        );
        game.RunSeconds(1f);
        Assert.False(Shows(game, Kept));

        game.Restart();
        game.RunSeconds(3f);
        Assert.False(Shows(game, Kept));
    }

    /// <summary>Every language, with each of what may stand in the save's place, and whether a save lies beside it.</summary>
    public static TheoryData<string, bool, bool> Findings()
    {
        var findings = new TheoryData<string, bool, bool>();
        foreach (var language in LanguageInfo.All)
        foreach (var (isFolder, isSaveBeside) in new[] { (true, false), (false, true), (true, true) })
            findings.Add(language.Tag, isFolder, isSaveBeside);
        return findings;
    }

    /// <summary>
    /// A folder, or a damaged file, in the place of the saved progress is told as what it is, and the start is
    /// told as anew or as going on with the latest save that was found beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Findings))]
    public void The_notice_tells_what_stood_in_the_save_s_place_and_what_loaded(
        string language,
        bool isFolder,
        bool isSaveBeside
    )
    {
        var files = new FaultyFileStore();
        files.Write(EncryptedFileStorage.cloudFileName, "{\"damaged"u8);
        // A folder stays one under the name that it is set aside as, and the save that is put at its name after it
        // is a file.
        if (isFolder)
        {
            files.NotFiles.UnionWith([EncryptedFileStorage.cloudFileName, Kept]);
            files.Before = operation =>
            {
                if (operation == nameof(IFileStore.Rename))
                    files.NotFiles.Remove(EncryptedFileStorage.cloudFileName);
            };
        }
        if (isSaveBeside)
            files.Write(
                EncryptedFileStorage.cloudFileName + FileStoreExtensions.TemporarySuffix,
                SavedAtLevel(2)
            );
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        var localization = game.Get<LocalizationService>();

        game.RunUntil(() => Shows(game, Kept), 5f, "the notice");
        game.RunSeconds(1f);
        var told = (isFolder, isSaveBeside) switch
        {
            (false, _) => "save_damaged_latest_text",
            (true, false) => "save_not_a_file_text",
            (true, true) => "save_not_a_file_latest_text",
        };
        Assert.True(Shows(game, localization.GetLocalizedText(told)), told);
        Assert.Equal(isSaveBeside ? 2 : 0, game.Get<LevelService>().CurrentLevel);
        var problems = game.Runtime.Canvases.FindTextProblems().ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The host binds what the last ending lost for the first start after it.</summary>
    [Theory]
    [MemberData(nameof(MenuTests.Languages), MemberType = typeof(MenuTests))]
    public void Changes_that_the_last_ending_lost_are_told_before_a_damaged_save_in_the_player_s_language(
        string language
    )
    {
        const string folder = "/home/player/.config/Morvane";
        var files = new MemoryFileStore();
        files.Write(EncryptedFileStorage.cloudFileName, "{\"damaged"u8);
        using var game = new TestGame(
            files,
            prepare: runtime =>
            {
                ((HeadlessHost)runtime.Host).Device.Language = language;
                runtime.ProjectContainer.BindInstance(
                    new UnsavedEnding(
                        new SaveFailure(folder, FileFailureKind.DiskFull, "No space left on device", false)
                    )
                );
            }
        );
        var localization = game.Get<LocalizationService>();
        var told = localization.GetLocalizedText("save_unkept_text");

        game.RunUntil(() => Shows(game, told), 5f, "the lost changes");
        game.RunSeconds(1f);
        Assert.True(
            Shows(
                game,
                $"{ShownPath.InText(folder)}\n({localization.GetLocalizedText("save_failure_disk_full")})"
            )
        );
        Assert.False(Shows(game, Kept));
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());

        ClickOk(game);
        Assert.True(Shows(game, Kept));
        Assert.False(Shows(game, told));
        ClickOk(game);
        Assert.False(Shows(game, Kept));
    }

    [Theory]
    [InlineData(850, "en")]
    [InlineData(850, "ja")]
    [InlineData(120, "de")]
    public void The_notice_keeps_the_kept_file_s_name_in_sight_under_a_long_folder(
        int folderLength,
        string language
    )
    {
        var folder =
            "/"
            + string.Join('/', Enumerable.Repeat("saved games", folderLength / 12 + 1))[..(folderLength - 1)];
        var files = new FaultyFileStore { Folder = folder };
        files.Write(EncryptedFileStorage.cloudFileName, "{\"damaged"u8);
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );

        game.RunUntil(() => Shows(game, Kept), 5f, "the notice");
        game.RunSeconds(1f);

        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
        var name = game.Runtime.Canvases.VisibleLabels().Single(label => label.Text.Contains(Kept));
        var ok = game
            .Runtime.Canvases.VisibleLabels()
            .Single(label => label.Text == game.Get<LocalizationService>().GetLocalizedText("ok"));
        var overlap = name
            .Owner.Rectangle()
            .WorldBounds.Intersect(ok.Transform.Parent!.Owner.Rectangle().WorldBounds);
        Assert.False(overlap is { Width: > 0f, Height: > 0f }, $"{overlap}");
    }

    private const string ShortFolder = "/home/player/.config/Morvane";
    private const string Folder44 = "/home/player/.local/share/morvane/saves-data";
    private const string Folder77 =
        "/home/player/Documents/Games and more/Morvane/saved progress/on this computer";
    private const string FolderTooLong =
        "/mnt/a-folder-name-that-goes-on/and-another-that-goes-on/and-one-more-that-goes-on/still-more-folders-here/and-yet-another-long-one/once-more-a-long-folder/and-then-some-more-of-them/with-a-last-long-folder-name/the-saves-of-the-game";

    /// <summary>
    /// Each notice that names a folder shows it whole wherever it fits the notice's lines without shrinking out of
    /// sight, broken only after a separator, and loses folders from its middle only where it cannot fit; its
    /// start and its last folder stay, and so does the line that follows it.
    /// </summary>
    [Theory]
    [InlineData("damaged", "en", ShortFolder, true)]
    [InlineData("damaged", "ja", ShortFolder, true)]
    [InlineData("damaged", "ru", ShortFolder, true)]
    [InlineData("damaged", "en", Folder44, true)]
    [InlineData("damaged", "ja", Folder44, true)]
    [InlineData("damaged", "ru", Folder44, true)]
    [InlineData("damaged", "en", Folder77, true)]
    [InlineData("damaged", "ja", Folder77, true)]
    [InlineData("damaged", "ru", Folder77, true)]
    [InlineData("damaged", "en", FolderTooLong, false)]
    [InlineData("damaged", "ru", FolderTooLong, false)]
    [InlineData("unkept", "ja", Folder44, true)]
    [InlineData("unkept", "ru", Folder77, true)]
    [InlineData("unkept", "en", FolderTooLong, false)]
    [InlineData("set aside", "en", Folder44, true)]
    [InlineData("set aside", "ja", Folder77, true)]
    [InlineData("set aside", "ru", FolderTooLong, false)]
    public void The_notice_shows_the_folder_whole_where_it_fits_and_breaks_it_only_after_a_separator(
        string notice,
        string language,
        string folder,
        bool isWhole
    )
    {
        var files = new FaultyFileStore { Folder = folder };
        if (notice == "damaged")
            files.Write(EncryptedFileStorage.cloudFileName, "{\"damaged"u8);
        using var game = new TestGame(
            files,
            prepare: runtime =>
            {
                ((HeadlessHost)runtime.Host).Device.Language = language;
                if (notice == "unkept")
                    runtime.ProjectContainer.BindInstance(
                        new UnsavedEnding(
                            new SaveFailure(
                                folder,
                                FileFailureKind.DiskFull,
                                "No space left on device",
                                false
                            )
                        )
                    );
            }
        );
        var localization = game.Get<LocalizationService>();
        game.RunSeconds(3f);
        if (notice == "set aside")
        {
            files.Write(EncryptedFileStorage.cloudFileName, Backup(2));
            game.Get<IStorageService>().SaveImmiediate();
        }
        game.RunSeconds(1f);

        var caption = game.Runtime.Scenes.FindAll<ModalWindow>().Single().textRight;
        Assert.Contains(caption, game.Runtime.Canvases.VisibleLabels());
        var lines = caption
            .Layout.Glyphs.GroupBy(glyph => glyph.Position.Y)
            .Select(line => string.Concat(line.Select(glyph => glyph.Character.ToString())))
            .ToList();
        var drawn = string.Concat(lines);
        // A folder that a file's name follows ends in a separator, as in a path; one that a reason follows does not.
        var end = notice == "unkept" ? "" : "/";
        var parts = string.Concat((folder + end).Where(IsDrawn)).Split('/');
        var last = end == "" ? parts[^1] : parts[^2];
        var shown = isWhole
            ? string.Join('/', parts)
            : System.Text.RegularExpressions.Regex.Match(drawn, $"^/{parts[1]}/.*…/.*{last}{end}").Value;
        Assert.StartsWith(shown, drawn, StringComparison.Ordinal);
        var ends = lines.Select((_, index) => lines.Take(index + 1).Sum(line => line.Length));
        Assert.All(ends.Where(at => at < shown.Length), at => Assert.Equal('/', drawn[at - 1]));
        Assert.Contains(shown.Length, ends);
        var after =
            notice == "unkept" ? $"({localization.GetLocalizedText("save_failure_disk_full")})" : Kept;
        Assert.Equal(string.Concat(after.Where(IsDrawn)), drawn[shown.Length..]);
        var problems = game.Runtime.Canvases.FindTextProblems().ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// A save put back from a backup while the game runs is kept aside by the save that follows, which the player
    /// is told when the menu shows, during a round as well as in the menu, and once for each kept file. One that
    /// holds what a file kept before holds is not kept again, and nothing is told of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(MenuTests.Languages), MemberType = typeof(MenuTests))]
    public void A_save_put_back_during_play_is_told_where_it_is_kept_when_the_menu_shows(string language)
    {
        var files = new MemoryFileStore();
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        var told = game.Get<LocalizationService>().GetLocalizedText("save_set_aside_text");
        var backup = Backup(2);

        files.Write(EncryptedFileStorage.cloudFileName, backup);
        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(1f);
        Assert.True(Shows(game, told));
        Assert.True(Shows(game, Kept));
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
        ClickOk(game);
        Assert.False(Shows(game, told));

        game.StartRound();
        files.Write(EncryptedFileStorage.cloudFileName, Backup(3));
        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(1f);
        Assert.False(Shows(game, told));
        game.ReturnToMenu();
        game.RunSeconds(2f);
        Assert.True(Shows(game, EncryptedFileStorage.cloudFileName + ".unreadable-2"));
        Assert.False(Shows(game, Kept));
        ClickOk(game);

        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(1f);
        Assert.False(Shows(game, told));
        Assert.Equal(backup, files.Read(Kept));

        files.Write(EncryptedFileStorage.cloudFileName, backup);
        game.Get<IStorageService>().SaveImmiediate();
        game.RunSeconds(1f);
        Assert.False(Shows(game, told));
        Assert.False(files.Exists(EncryptedFileStorage.cloudFileName + ".unreadable-3"));
    }

    /// <summary>A save of another folder, with progress of its own.</summary>
    private static byte[] Backup(int level)
    {
        var files = new MemoryFileStore();
        var store = new EncryptedFileStorage(
            files,
            GameContent.Open().Load<SaveSettings>(SaveSettings.Path),
            new Log()
        );
        store.Init();
        store.SetInt(SaveKeys.level, level);
        store.SaveImmiediate();
        return files.Read(EncryptedFileStorage.cloudFileName);
    }

    /// <summary>That file holds only this device's settings, such as the language, and no progress.</summary>
    [Fact]
    public void A_damaged_file_of_the_device_s_own_settings_is_not_told_as_lost_progress()
    {
        var files = new MemoryFileStore();
        var store = new EncryptedFileStorage(
            files,
            GameContent.Open().Load<SaveSettings>(SaveSettings.Path),
            new Log()
        );
        store.Init();
        store.SetInt(SaveKeys.level, 2);
        store.SaveImmiediate();
        files.Write(EncryptedFileStorage.localFileName, "{\"damaged"u8);
        using var game = new TestGame(files);

        game.RunSeconds(3f);
        Assert.Equal(2, game.Get<LevelService>().CurrentLevel);
        Assert.True(files.Exists(EncryptedFileStorage.localFileName + ".unreadable-1"));
        Assert.False(Shows(game, game.Get<LocalizationService>().GetLocalizedText("save_damaged_text")));
    }

    /// <summary>
    /// The settings of this device that could not be read are told once in the menu as such, with where they are,
    /// in the player's language, and the progress loads as ever.
    /// </summary>
    [Theory]
    [MemberData(nameof(MenuTests.Languages), MemberType = typeof(MenuTests))]
    public void Settings_that_could_not_be_read_are_told_once_in_the_player_s_language(string language)
    {
        var files = new FaultyFileStore { Folder = "/home/player/.config/Morvane" };
        files.Disk.Write(EncryptedFileStorage.cloudFileName, SavedAtLevel(2));
        files.Disk.Write(EncryptedFileStorage.localFileName, "unread"u8);
        files.BeforeReading = name =>
        {
            if (name == EncryptedFileStorage.localFileName)
                throw new IOException("Input/output error", 5);
        };
        using var game = new TestGame(
            files,
            prepare: runtime => ((HeadlessHost)runtime.Host).Device.Language = language
        );
        var localization = game.Get<LocalizationService>();
        var told = localization.GetLocalizedText("settings_unread_text");

        game.RunUntil(() => Shows(game, told), 5f, "the notice");
        game.RunSeconds(1f);
        Assert.True(Shows(game, EncryptedFileStorage.localFileName));
        Assert.False(Shows(game, localization.GetLocalizedText("save_damaged_text")));
        Assert.Equal(2, game.Get<LevelService>().CurrentLevel);
        var problems = game.Runtime.Canvases.FindTextProblems().ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        ClickOk(game);
        Assert.False(Shows(game, told));
        Assert.Equal("unread"u8.ToArray(), files.Disk.Read(EncryptedFileStorage.localFileName));
    }

    /// <summary>
    /// A save that reads cut short, as behind a disk's size that lags, is read again before anything loads it, with
    /// words in the device's language over the cover while it is, and loads whole once it reads so.
    /// </summary>
    [Theory]
    [MemberData(nameof(MenuTests.Languages), MemberType = typeof(MenuTests))]
    public void A_save_that_reads_cut_short_is_checked_in_sight_until_it_reads_whole(string language)
    {
        var whole = SavedAtLevel(2);
        var files = new FaultyFileStore { CatchUp = TimeSpan.FromSeconds(0.5) };
        files.Disk.Write(EncryptedFileStorage.cloudFileName, whole[..(whole.Length / 2)]);
        EngineRuntime? runtime = null;
        var reads = 0;
        List<string> seen = [];
        List<string> problems = [];
        files.BeforeReading = name =>
        {
            // Saves read the file too, off the main thread, once it is whole.
            if (name != EncryptedFileStorage.cloudFileName || reads >= 6)
                return;
            seen.AddRange(runtime!.Canvases.VisibleLabels().Select(label => label.Text));
            problems.AddRange(runtime.Canvases.FindTextProblems());
            if (++reads == 6)
                files.Disk.Write(EncryptedFileStorage.cloudFileName, whole);
        };
        using var game = new TestGame(
            files,
            prepare: started =>
            {
                runtime = started;
                ((HeadlessHost)started.Host).Device.Language = language;
            }
        );
        var checking = game.Get<LocalizationService>().GetLocalizedText("saves_checking_text");

        Assert.Contains(checking, seen);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Equal(2, game.Get<LevelService>().CurrentLevel);
        game.RunSeconds(1f);
        Assert.False(Shows(game, checking));
        Assert.DoesNotContain(files.Disk.Names, name => name.Contains(".unreadable-"));
        Assert.Empty(game.Runtime.Canvases.FindTextProblems());
    }

    /// <summary>The progress file of a save at the level given.</summary>
    private static byte[] SavedAtLevel(int level)
    {
        var files = new MemoryFileStore();
        var store = new EncryptedFileStorage(
            files,
            GameContent.Open().Load<SaveSettings>(SaveSettings.Path),
            new Log()
        );
        store.Init();
        store.SetInt(SaveKeys.level, level);
        store.SaveImmiediate();
        return files.Read(EncryptedFileStorage.cloudFileName);
    }

    private static void ClickOk(TestGame game)
    {
        var ok = game.Get<LocalizationService>().GetLocalizedText("ok");
        game.Click(
            game.Runtime.Canvases.VisibleLabels().Single(label => label.Text == ok).Transform.Parent!.Owner
        );
        game.RunSeconds(1f);
    }

    /// <summary>Spaces take room, and marks where a line may end take none; neither is drawn.</summary>
    private static bool IsDrawn(char character) =>
        !char.IsWhiteSpace(character) && char.GetUnicodeCategory(character) != UnicodeCategory.Format;

    private static bool Shows(TestGame game, string text) =>
        game.Runtime.Canvases.VisibleLabels().Any(label => label.Text.Contains(text));
}
