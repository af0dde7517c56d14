using System.Globalization;
using System.Text;
using Morvane.Automation;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>
/// The skilled driver plays the first round of a new profile from the same seed, once as the game is and once
/// with something changed that is only heard; the round must go the same way to the last step.
/// </summary>
public sealed class PlayWhateverIsHeardTests
{
    public enum Hearing
    {
        EffectsSwitchedOff,
        AllSoundSwitchedOff,
        Recorded,
        AGroanForEachWalker,
        OneMoreSoundEachSecond,
    }

    private const int Seed = 3;

    /// <summary>Long enough for hundreds of kills, drops and hits, and for the AI to have chosen often.</summary>
    private const float RoundSeconds = 30f;

    private static readonly Lazy<List<string>> AsUsual = new(() =>
        PlayFirstRound(Hearing.EffectsSwitchedOff, false)
    );

    [Theory]
    [InlineData(Hearing.EffectsSwitchedOff)]
    [InlineData(Hearing.AllSoundSwitchedOff)]
    [InlineData(Hearing.Recorded)]
    [InlineData(Hearing.AGroanForEachWalker)]
    [InlineData(Hearing.OneMoreSoundEachSecond)]
    public void The_same_seed_plays_the_same_round_whatever_is_heard(Hearing hearing)
    {
        var changed = PlayFirstRound(hearing, true);

        var expected = AsUsual.Value;
        var first = Enumerable.Range(0, expected.Count).FirstOrDefault(i => changed[i] != expected[i], -1);
        Assert.True(
            first < 0,
            $"With {hearing}, the round went otherwise from its second {first + 1} on.\n"
                + $"As usual: {(first < 0 ? "" : expected[first])}\nChanged:  {(first < 0 ? "" : changed[first])}"
        );
    }

    /// <summary>What the game holds at each second of the round clock: scores, kills, every car and zombie.</summary>
    private static List<string> PlayFirstRound(Hearing hearing, bool changed)
    {
        using var game = new TestGame(
            seed: Seed,
            content: changed && hearing == Hearing.AGroanForEachWalker ? WithAGroanForEachWalker() : null,
            prepare: changed && hearing == Hearing.Recorded ? Record : null
        );
        // Every run starts again from the menu, so that only the stored switches differ between them.
        if (changed && hearing is Hearing.EffectsSwitchedOff or Hearing.AllSoundSwitchedOff)
            game.Get<IStorageService>()
                .SetBool(hearing == Hearing.EffectsSwitchedOff ? "mrv.sfx" : "mrv.sound", false);
        game.Restart();
        game.RunUntilState(GameState.MainMenu);

        if (changed && hearing == Hearing.OneMoreSoundEachSecond)
            PlayOneMoreSoundEachSecond(game);

        var session = new PlaySession(game, new SkilledPlayer(game, Seed));
        var marks = new List<string>();
        session.PlayUntil(() => RoundClock(game) is not null);
        for (var second = 1; second <= RoundSeconds; second++)
        {
            session.PlayUntil(() => RoundClock(game) is not { } clock || clock >= second);
            marks.Add(Describe(game));
        }

        return marks;
    }

    private static float? RoundClock(TestGame game) =>
        game.State == GameState.Gameplay && game.Contexts.game.stageEntity is { hasTime: true } stage
            ? stage.time.value
            : null;

    private static string Describe(TestGame game)
    {
        var context = game.Contexts.game;
        var text = new StringBuilder();
        if (context.stageEntity is { hasTime: true } stage)
            text.Append(
                CultureInfo.InvariantCulture,
                $"t {stage.time.value:R} kills {stage.enemiesKilled.value};"
            );
        foreach (var car in context.GetGroup(GameMatcher.VictoryPoints).OrderBy(car => car.CreationIndex))
            text.Append(
                CultureInfo.InvariantCulture,
                $" car {car.victoryPoints.value} {Place(car)} {(car.hasHealth ? car.health.value : 0f):R};"
            );
        foreach (var enemy in context.GetGroup(GameMatcher.Enemy).OrderBy(enemy => enemy.CreationIndex))
            text.Append(CultureInfo.InvariantCulture, $" {Place(enemy)}");
        return text.ToString();
    }

    private static string Place(GameEntity entity) =>
        entity.hasPosition
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"({entity.position.value.X:R} {entity.position.value.Z:R})"
            )
            : "()";

    /// <summary>Content with a new sound, as an author adds one: each walker groans as it appears.</summary>
    private static ContentFiles WithAGroanForEachWalker()
    {
        var views = File.ReadAllText(Path.Combine(ContentFiles.DefaultDirectory, "zombies", "views.yaml"));
        const string Walker = "walker:\n  base: hunter\n";
        Assert.Contains(Walker, views);
        const string Groan =
            "  SoundSource: { spatialBlend: 1, output: sounds/mixer/effects }\n"
            + "  SoundPlayer: { sounds: [sounds/zombies/walker-attack], pitchVariation: 0.1, playOnStart: true }\n";
        return TestScreens.ContentWith(("zombies/views.yaml", views.Replace(Walker, Walker + Groan)));
    }

    private static void Record(EngineRuntime runtime) => runtime.Sound.Connect(new WavRecorder(Stream.Null));

    /// <summary>A sound through the round's own player, as a new effect would be heard.</summary>
    private static void PlayOneMoreSoundEachSecond(TestGame game)
    {
        var frames = 0;
        game.FrameEnded += () =>
        {
            if (game.State != GameState.Gameplay || ++frames % 50 != 0)
                return;
            var clip = game.Runtime.Content.Load<SoundClip>("sounds/interface/click");
            game.Get<SoundPlayer>(SoundMonoInstaller.IngameId).PlayClip(clip, oneShot: true);
        };
    }
}
