/*
 * Defines the bench command, which plays the last level once for each requested horde size and
 * reports a result for each. Every size gets its own game and player, so no session carries over
 * to the next. Measure goes through fixed stages: a complete round first, then loading, the
 * opening, a warm-up with the horde in place and finally the measured stretch. Loading and opening
 * are kept as whole-frame times, the measured stretch as costs split by step, physics and the
 * rest.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Morvane.Playtest;

/// <summary>Measures the last level's fight, every system running, with the horde held at given sizes.</summary>
public static class BenchVerb
{
    /// <summary>In which the horde closes in, the pools fill and the hot code is compiled for speed.</summary>
    private const float WarmUpSeconds = 25f;
    private const float MeasuredSeconds = 30f;

    /// <summary>In which the first shots are fired and the first effects played.</summary>
    private const float OpeningSeconds = 5f;

    public static Command Create()
    {
        var enemies = new Option<HordeSizes>("--enemies")
        {
            Description = "The sizes of the horde.",
            HelpName = "N,N",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseSizes,
            DefaultValueFactory = _ => new HordeSizes([100, 300, 1000]),
        };
        var command = new Command("bench", "Measures a real round with hordes of given sizes.") { enemies };
        VerbOutput.Handle(
            command,
            (arguments, output) =>
            {
                foreach (var size in arguments.GetRequiredValue(enemies).Sizes)
                    Measure(size, output);
            }
        );
        return command;
    }

    private static HordeSizes ParseSizes(ArgumentResult argument)
    {
        // Text that is no integer, is empty or overflows becomes 0, so the one test below refuses
        // it together with zero and negative sizes: "100,x" gives 100 and 0, and an error.
        var sizes = Array.ConvertAll(
            argument.Tokens[0].Value.Split(','),
            text => int.TryParse(text, out var size) ? size : 0
        );
        if (sizes.Any(size => size <= 0))
            argument.AddError("--enemies takes positive numbers with commas between them, such as 100,300.");
        return new HordeSizes(sizes);
    }

    /// <summary>Written in the help as it is typed, since the help writes the items of a list with bars between them.</summary>
    private sealed class HordeSizes(int[] sizes)
    {
        public int[] Sizes => sizes;

        public override string ToString() => string.Join(',', sizes);
    }

    private static void Measure(int size, VerbOutput output)
    {
        using var game = new MeasuredGame(output.Hear);
        // The same seed for each size keeps the player's random choices from being one more
        // difference between the results.
        var session = new PlaySession(game, new SkilledPlayer(game, seed: 0));
        game.RunUntilState(GameState.MainMenu);
        // Returns only once the round has been left, so the level selected below applies to the
        // next one.
        session.PlayRound();

        var (zone, level, config) = game.AllLevels().Last();
        // Adds 55 seconds to the stage, enough for the warm-up and the measurement; the opening
        // runs on the level's own time.
        config.stageConfig!.timeForStage += WarmUpSeconds + MeasuredSeconds;
        game.SelectLevel(zone, level);
        // Takes in every frame from here until Gameplay begins, those of the player's way through
        // the menus included.
        var loading = game.RecordFrames(() => session.PlayUntil(() => game.State == GameState.Gameplay));
        var opening = game.RecordFrames(() => session.PlayFor(OpeningSeconds));

        // Created after the opening, so the opening figures are those of the level's own enemies.
        // Being declared after the game, it is disposed before it.
        using var horde = new Horde(game, size);
        session.PlayFor(WarmUpSeconds);
        // The runtime counts collections from the start of the process, so only the difference
        // belongs to the measured stretch.
        var collectionsBefore = GC.CollectionCount(2);
        // Leaves out frames with the time scale at 0, so pauses do not pull the medians down.
        var frames = game.Record(() => session.PlayFor(MeasuredSeconds));
        var fullCollections = GC.CollectionCount(2) - collectionsBefore;
        output.Progress($"{frames.Count} steps measured; {horde.Count} zombies at the end.");
        output.Result(
            new
            {
                Enemies = size,
                StepMedianMs = frames.Select(frame => frame.StepMs).Median(),
                StepP99Ms = frames.Select(frame => frame.StepMs).Percentile(0.99),
                PhysicsMedianMs = frames.Select(frame => frame.PhysicsMs).Median(),
                FrameUpdateMedianMs = frames.Select(frame => frame.UpdateMs).Median(),
                BytesPerStep = (long)frames.Average(frame => frame.Bytes),
                FullCollections = fullCollections,
                LoadMs = Math.Round(loading.Sum(), 1),
                LoadWorstFrameMs = Math.Round(loading.Max(), 1),
                OpeningWorstFrameMs = Math.Round(opening.Max(), 1),
                OpeningMedianFrameMs = Math.Round(opening.Median(), 2),
            }
        );
    }
}
