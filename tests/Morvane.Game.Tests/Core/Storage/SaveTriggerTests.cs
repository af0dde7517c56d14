/*
 * Checks when a running game writes its progress and how it copes with progress that was damaged
 * on disk. All tests but the first hand the TestGame a MemoryFileStore that outlives it, so that a
 * later game or a bare EncryptedFileStorage can read the bytes it left. The damage is done to
 * those bytes after the first game is disposed and before the next one starts. The two tests of
 * damage end without an assertion: they pass when no step throws.
 */
using System.Text;
using System.Text.Json.Nodes;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class SaveTriggerTests
{
    [Fact]
    public void Requests_make_one_save_even_when_a_level_unload_comes_between()
    {
        using var game = new TestGame();
        game.RunSeconds(1f);
        var saves = 0;
        // Added only after the first second has run, so saves made while the game starts are not
        // counted.
        game.Get<IStorageService>().Saving.Add(() => saves++);

        // No frame runs between the request and the unload, so the request is still open when
        // Clear is called. One save in total must follow and the flag must be down.
        game.Contexts.meta.flagSaveRequest = true;
        game.Get<GameController>().Clear();
        game.Get<GameController>().Active();
        game.RunFrames(5);

        Assert.Equal((1, false), (saves, game.Contexts.meta.flagSaveRequest));
    }

    [Fact]
    public void Losing_the_focus_and_quitting_each_save_at_once()
    {
        var files = new MemoryFileStore();
        using var game = new TestGame(files);
        game.Get<IStorageService>().SetInt("marker", 1);
        game.Runtime.Application.NotifyFocus(false);

        // A second storage over the same files shows what was really written, while the running
        // game's own storage could answer from memory.
        var onDisk = new EncryptedFileStorage(
            files,
            game.Runtime.Content.Load<SaveSettings>(SaveSettings.Path),
            new Log()
        );
        onDisk.Init();
        Assert.Equal(1, onDisk.GetInt("marker"));

        game.Get<IStorageService>().SetInt("marker", 2);
        // No save is asked for after the value 2 is set, so it is found again only if quitting
        // wrote it.
        game.Restart();
        Assert.Equal(2, game.Get<IStorageService>().GetInt("marker"));
    }

    [Fact]
    public void A_save_with_flipped_bits_or_cut_short_never_stops_the_game()
    {
        var files = new MemoryFileStore();
        using (var first = new TestGame(files))
        {
            first.StartRound();
            first.EndRound();
        }

        var sound = files.Read(EncryptedFileStorage.cloudFileName);
        var random = new RandomSource(seed: 1);
        for (var trial = 0; trial < 8; trial++)
        {
            // Trial 0 gives no bytes, trial 1 the first half, and trials 2 to 7 the full length
            // with one bit flipped. The spread makes a new array, so the sound bytes stay
            // unchanged for the next trial.
            byte[] damaged = [.. trial < 2 ? sound[..(trial * sound.Length / 2)] : sound];
            if (trial >= 2)
                damaged[random.Range(0, damaged.Length)] ^= (byte)(1 << random.Range(0, 8));
            files.Write(EncryptedFileStorage.cloudFileName, damaged);

            using var game = new TestGame(files);
            game.StartRound();
        }
    }

    /// <summary>Every entry of both files at once is given one unusable value.</summary>
    [Theory]
    [InlineData("\"not a number\"")]
    [InlineData("-7")]
    [InlineData("99")]
    [InlineData("1e300")]
    [InlineData("2147483648")]
    [InlineData("\"no-such-id\"")]
    [InlineData(
        "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]"
    )]
    [InlineData("{\"level\": {\"level\": null}}")]
    public void A_save_full_of_absurd_entries_still_reaches_a_round_and_saves_again(string value)
    {
        var files = new MemoryFileStore();
        SaveSettings settings;
        using (var first = new TestGame(files))
        {
            settings = first.Runtime.Content.Load<SaveSettings>(SaveSettings.Path);
            first.StartRound();
            first.EndRound();
        }

        foreach (
            var name in (string[])[EncryptedFileStorage.cloudFileName, EncryptedFileStorage.localFileName]
        )
        {
            // The same XOR call scrambles and unscrambles, so this one key serves to read the file
            // and to write it back.
            var key = Util.XOREncryptOrDecrypt(settings.passPhrase, settings.keyDigits);
            var envelope = JsonNode.Parse(
                Util.XOREncryptOrDecrypt(Encoding.UTF8.GetString(files.Read(name)), key)
            )!;
            var entries = envelope[StorageBase.StorageKey]!.AsObject();
            // The names are copied into a list first because the loop assigns to the object it
            // walks. The value is parsed anew for each entry, as a JsonNode can have only one
            // parent.
            foreach (var entry in entries.Select(entry => entry.Key).ToList())
                entries[entry] = JsonNode.Parse(value);
            files.Write(name, Encoding.UTF8.GetBytes(Util.XOREncryptOrDecrypt(envelope.ToJsonString(), key)));
        }

        using var game = new TestGame(files);
        game.StartRound();
        game.RunSeconds(3f);
        game.EndRound();
        game.ReturnToMenu();
        // The last start reads what the game itself saved after meeting the absurd values, so that
        // save must load too.
        game.Restart();
        game.StartRound();
    }
}
