/*
 * Starts the game on saved values that are out of range, of the wrong type or at odds with the
 * content, and checks what it falls back to. Save writes the entries through a storage of its own
 * into _files; Boot then starts a TestGame on the same files and gathers its warnings in
 * _warnings. Save has to come first, since the game takes up its progress as it starts. The tests
 * then compare the state of the services with the fallback, and the warnings with the entries at
 * fault.
 */
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>Progress that a save holds but the content cannot give, read by the real game.</summary>
public sealed class SavedProgressTests
{
    private const string Coins = SaveKeys.resourcePrefix + "coins";

    private readonly MemoryFileStore _files = new();
    private readonly List<string> _warnings = [];

    /// <summary>
    /// Zone 99 with level 99 lands on zone 2, level 3, and both keys are named. Zone 1 exists, so
    /// there only the level is cut to 3 and named. Zone 1 with level 2 is sound and must give no
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(99, 99, 2, 3, "mrv.zone", "mrv.level")]
    [InlineData(1, 99, 1, 3, "mrv.level")]
    [InlineData(1, 2, 1, 2)]
    public void Progress_beyond_the_content_goes_on_at_the_last_level_that_exists(
        int zone,
        int level,
        int playedZone,
        int playedLevel,
        params string[] named
    )
    {
        Save(store =>
        {
            store.SetInt(SaveKeys.zone, zone);
            store.SetInt(SaveKeys.level, level);
        });

        using var game = Boot();
        var levels = game.Get<LevelService>();
        var arena = levels.GetZoneConfig(playedZone, GameMode.Domination)!.levels[playedLevel].sceneName;
        // The second pass plays after a restart, so the corrected place must hold there too. The
        // warnings of both passes are counted together at the end, so a second start that logged
        // them again would fail the test.
        for (var round = 0; round < 2; round++)
        {
            Assert.Equal((playedZone, playedLevel), (levels.CurrentZone, levels.CurrentLevel));
            game.StartRound();
            Assert.Contains(game.Runtime.Scenes.Loaded, scene => scene.Name == arena);
            game.ReturnToMenu();
            game.Restart();
        }

        Assert.All(named, key => Assert.Contains(_warnings, warning => warning.Contains(key)));
        Assert.Equal(named.Length, _warnings.Count);
    }

    /// <summary>
    /// One case holds text, the other a number above 2147483647, the largest Int32. The type of the
    /// boxed value picks the setter below.
    /// </summary>
    [Theory]
    [InlineData("lots")]
    [InlineData(99999999999999L)]
    public void Coins_that_cannot_be_read_are_named_and_the_rest_of_the_progress_loads(object coins)
    {
        Save(store =>
        {
            if (coins is string word)
                store.SetString(Coins, word);
            else
                store.SetLong(Coins, (long)coins);
            // A sound entry beside the bad one: reading 2 later shows that only the coins were
            // lost.
            store.SetInt(SaveKeys.level, 2);
        });

        using var game = Boot();

        var stored = game.Contexts.meta.storedResources.values;
        Assert.Equal(0, stored.Single(entry => entry.Key.id == "coins").Value);
        Assert.Equal(2, game.Get<LevelService>().CurrentLevel);
        Assert.Single(_warnings, warning => warning.StartsWith($"The saved entry {Coins} cannot be read"));
    }

    // The highest level that the content's trophy thresholds give.
    private const string TopAccountLevel = "top";

    /// <param name="shown">What the game makes of it: coins, account level, or the car that is driven.</param>
    [Theory]
    [InlineData(Coins, -5, "coins", "0")]
    [InlineData(SaveKeys.playerLevel, 1_000_000_000, "account level", TopAccountLevel)]
    [InlineData(SaveKeys.playerLevel, -3, "account level", "1")]
    [InlineData("mrv.car.pickup_active", 0, "car", "pickup")]
    [InlineData("mrv.car.pickup_unlocked", 0, "car", "pickup")]
    public void An_impossible_saved_value_falls_back_with_one_warning(
        string key,
        int saved,
        string shown,
        string expected
    )
    {
        // For the car keys the number stands for a flag, so 0 is stored as false. Other keys take
        // the number as it is.
        Save(store =>
        {
            if (key.StartsWith("mrv.car."))
            {
                store.SetBool(key, saved != 0);
                // The car that the save names as driven is one that the content lacks.
                store.SetBool(SaveKeys.GetCarActiveKey("hovercraft"), true);
            }
            else
                store.SetInt(key, saved);
            store.SetInt(SaveKeys.level, 2);
        });

        using var game = Boot();

        var meta = game.Contexts.meta;
        var driven = meta.GetGroup(
            MetaMatcher.AllOf(MetaMatcher.Car, MetaMatcher.Active, MetaMatcher.Unlocked)
        );
        // An attribute can hold only constants, so the case says "top" and the true number is
        // taken from the loaded thresholds here.
        var top = game.Get<PlayerConfig>().accountThropyToLevel.Count;
        Assert.Equal(
            expected == TopAccountLevel ? $"{top}" : expected,
            shown switch
            {
                "coins" => $"{game.Coins()}",
                "account level" => $"{game.Get<PlayerService>().GetMataPlayerLevel()}",
                _ => string.Join(',', driven.Select(car => car.carConfig.value.id)),
            }
        );
        Assert.Equal(2, game.Get<LevelService>().CurrentLevel);
        Assert.Single(_warnings);
    }

    /// <summary>
    /// Uses the pass phrase and digits of the game's own content, as otherwise the game could not
    /// unscramble the file. The immediate save puts the entries into _files before Boot opens them.
    /// </summary>
    private void Save(Action<IStorageService> write)
    {
        var store = new EncryptedFileStorage(
            _files,
            GameContent.Open().Load<SaveSettings>(SaveSettings.Path),
            new Log()
        );
        store.Init();
        write(store);
        store.SaveImmiediate();
    }

    /// <summary>
    /// The handler is attached through prepare, not on the finished game, so that warnings logged
    /// during start-up are caught. The lock allows for entries logged from more than one thread.
    /// </summary>
    private TestGame Boot() =>
        new(
            _files,
            prepare: runtime =>
                runtime.Log.Written += entry =>
                {
                    if (entry.Level == LogLevel.Warning)
                        lock (_warnings)
                            _warnings.Add(entry.Message);
                }
        );
}
