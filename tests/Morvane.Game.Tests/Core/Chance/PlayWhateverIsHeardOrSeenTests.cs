using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using Morvane.Automation;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>
/// The skilled driver plays the first round of a new profile against the last stage's horde, from the same
/// seed, once as the game is and once with something changed that is only heard or seen. The round must go the
/// same way to the last step, and play's chance must be left where it was.
/// </summary>
public sealed class PlayWhateverIsHeardOrSeenTests
{
    public enum Change
    {
        NoSoundToChooseFrom,
        AGroanForEachWalker,
        OneMoreSoundEachSecond,
        LowestQuality,
        AShakeEachSecond,
        NothingOnlyForShow,
        EachDamageNumberTumbling,
        EveryWalkInStep,
    }

    private const int Seed = 3;

    /// <summary>
    /// Long enough for hundreds of kills and drops, for the player's car to be hit, and for the AI to have
    /// chosen often.
    /// </summary>
    private const float RoundSeconds = 30f;

    private static readonly Lazy<Run> AsUsual = new(() => PlayFirstRound(null));

    [Theory]
    [InlineData(Change.NoSoundToChooseFrom)]
    [InlineData(Change.AGroanForEachWalker)]
    [InlineData(Change.OneMoreSoundEachSecond)]
    [InlineData(Change.LowestQuality)]
    [InlineData(Change.AShakeEachSecond)]
    [InlineData(Change.NothingOnlyForShow)]
    [InlineData(Change.EachDamageNumberTumbling)]
    [InlineData(Change.EveryWalkInStep)]
    public void The_same_seed_plays_the_same_round_whatever_is_heard_or_seen(Change change)
    {
        var changed = PlayFirstRound(change);

        var expected = AsUsual.Value;
        var first = Enumerable
            .Range(0, expected.Marks.Count)
            .FirstOrDefault(i => changed.Marks[i] != expected.Marks[i], -1);
        Assert.True(
            first < 0,
            $"With {change}, the round went otherwise from its second {first + 1} on.\n"
                + $"As usual: {(first < 0 ? "" : expected.Marks[first])}\n"
                + $"Changed:  {(first < 0 ? "" : changed.Marks[first])}"
        );
        Assert.True(
            changed.Play == expected.Play,
            $"With {change}, the round ended alike, yet something heard or seen drew on play's chance."
        );
        // A change that leaves its own stream where it was would pass whichever stream the draws came from.
        var isSeen =
            change
            is Change.LowestQuality
                or Change.AShakeEachSecond
                or Change.NothingOnlyForShow
                or Change.EachDamageNumberTumbling
                or Change.EveryWalkInStep;
        var ownStream = isSeen ? "looks" : "sound";
        Assert.True(
            isSeen ? changed.Looks != expected.Looks : changed.Sound != expected.Sound,
            $"{change} drew no differently on the {ownStream} stream, so this case could not fail."
        );
    }

    /// <summary>What the game holds at each second of the round clock, and each stream's next draw.</summary>
    private sealed record Run(List<string> Marks, float Play, float Looks, float Sound);

    private static Run PlayFirstRound(Change? change)
    {
        Action<EngineRuntime> prepare = FaceTheLastHorde;
        if (change == Change.NoSoundToChooseFrom)
            prepare += EmptyEveryListOfSounds;
        // As the window does where only software drawing is at hand.
        if (change == Change.LowestQuality)
            prepare += runtime => runtime.Rendering.QualityLimit = 0;
        using var game = new TestGame(
            seed: Seed,
            content: change switch
            {
                Change.AGroanForEachWalker => WithAGroanForEachWalker(),
                Change.NothingOnlyForShow => WithoutAHintWhenPaused(),
                Change.EachDamageNumberTumbling => WithEachDamageNumberTumbling(),
                Change.EveryWalkInStep => WithEveryWalkInStep(),
                _ => null,
            },
            prepare: prepare
        );
        if (change == Change.NothingOnlyForShow)
            game.FrameEnded += () => LeaveOutTheDamageNumbers(game);
        if (change == Change.OneMoreSoundEachSecond)
            EachSecondOfTheRound(game, PlayOneMoreSound);
        if (change == Change.AShakeEachSecond)
            EachSecondOfTheRound(game, ShakeSomething);

        var session = new PlaySession(game, new SkilledPlayer(game, Seed));
        var marks = new List<string>();
        session.PlayUntil(() => RoundClock(game) is not null);
        for (var second = 1; second <= RoundSeconds; second++)
        {
            session.PlayUntil(() => RoundClock(game) is not { } clock || clock >= second);
            marks.Add(Describe(game));
        }

        var runtime = game.Runtime;
        return new Run(
            marks,
            runtime.Random.Value(),
            runtime.VisualRandom.Value(),
            runtime.SoundRandom.Value()
        );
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

    /// <summary>The first round with the last stage's horde, so that the player's car is hurt as well.</summary>
    private static void FaceTheLastHorde(EngineRuntime runtime) =>
        runtime.Content.Load<ZoneConfig>("levels/desert").levels[0].stageConfig =
            runtime.Content.Load<StageConfig>("levels/stages/city-4");

    /// <summary>
    /// Leaves every list of clips in the content empty, wherever it is written, so that whatever chooses a
    /// clip or its pitch finds nothing to play and draws nothing.
    /// </summary>
    private static void EmptyEveryListOfSounds(EngineRuntime runtime)
    {
        var emptied = 0;
        foreach (var authored in runtime.Content.All<object>())
        foreach (
            var field in authored
                .GetType()
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        )
        {
            if (!HoldsSounds(field.FieldType) || field.GetValue(authored) is not IList { Count: > 0 } sounds)
                continue;
            if (sounds.IsFixedSize)
                field.SetValue(authored, Array.CreateInstance(field.FieldType.GetElementType()!, 0));
            else
                sounds.Clear();
            emptied++;
        }

        // Enemies, cars, projectiles, the player's car and the music each hold lists of their own.
        Assert.True(emptied > 20, $"Only {emptied} lists of sounds were found in the content.");
    }

    private static bool HoldsSounds(Type type)
    {
        var element =
            type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
                ? type.GetGenericArguments()[0]
            : null;
        return element == typeof(SoundClip) || element == typeof(ClipConfig);
    }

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

    /// <summary>The pause window as it is, less the hint that it would show.</summary>
    private static ContentFiles WithoutAHintWhenPaused()
    {
        var pause = File.ReadAllText(
            Path.Combine(ContentFiles.DefaultDirectory, "ui", "round", "pause.yaml")
        );
        var hint = pause.Split('\n').Single(line => line.TrimStart().StartsWith("RandomHintLabel:"));
        return TestScreens.ContentWith(("ui/round/pause.yaml", pause.Replace(hint + "\n", "")));
    }

    /// <summary>Content with a new look, as an author adds one: each damage number tumbles as it floats.</summary>
    private static ContentFiles WithEachDamageNumberTumbling()
    {
        var overheads = File.ReadAllText(
            Path.Combine(ContentFiles.DefaultDirectory, "effects", "overheads.yaml")
        );
        const string Holder = "    Holder:\n";
        Assert.Contains(Holder, overheads);
        return TestScreens.ContentWith(
            (
                "effects/overheads.yaml",
                overheads.Replace(Holder, Holder + "      RandomRotate: { maxRotation: 90 }\n")
            )
        );
    }

    /// <summary>Content in which every zombie starts its walk on the same foot, as an author may want a march.</summary>
    private static ContentFiles WithEveryWalkInStep()
    {
        var animations = File.ReadAllText(
            Path.Combine(ContentFiles.DefaultDirectory, "zombies", "animations.yaml")
        );
        const string RandomStart = "          randomStart: true\n";
        Assert.Contains(RandomStart, animations);
        return TestScreens.ContentWith(("zombies/animations.yaml", animations.Replace(RandomStart, "")));
    }

    /// <summary>
    /// Stops the numbers floating over each hit from being placed at all. Starting a round wakes every
    /// system that reacts to the round's entities, so this is done again after each frame.
    /// </summary>
    private static void LeaveOutTheDamageNumbers(TestGame game)
    {
        var systems = new Stack<Feature>([game.Get<FixedStepSystems>()]);
        var found = 0;
        while (systems.TryPop(out var feature))
            foreach (var system in feature.ExecuteSystems)
                if (system is Feature nested)
                    systems.Push(nested);
                else if (system is ShowDamageDealtSystem numbers)
                {
                    numbers.Deactivate();
                    found++;
                }
        Assert.Equal(1, found);
    }

    private static void EachSecondOfTheRound(TestGame game, Action<TestGame> act)
    {
        var frames = 0;
        game.FrameEnded += () =>
        {
            if (game.State == GameState.Gameplay && ++frames % 50 == 0)
                act(game);
        };
    }

    /// <summary>A sound through the round's own player, as a new effect would be heard.</summary>
    private static void PlayOneMoreSound(TestGame game)
    {
        var clip = game.Runtime.Content.Load<SoundClip>("sounds/interface/click");
        game.Get<SoundPlayer>(SoundMonoInstaller.IngameId).PlayClip(clip, oneShot: true);
    }

    /// <summary>A shake of an object that nothing else reads, as a new effect would tremble.</summary>
    private static void ShakeSomething(TestGame game) =>
        game.Runtime.Scenes.Create("Shaken").Transform.ShakePosition(Vector3.One, 0.5f);
}
