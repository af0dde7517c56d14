/*
 * Reads the JSON lines that play writes, from files or standard input, and turns them into one
 * line of balance figures. Run gathers the lines, Parse makes a PlayedRound of each, and
 * BalanceFigures.From does the sums. Files are read to the end first, and any read error stops the
 * run before a figure is written.
 */
using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morvane.Playtest;

/// <summary>Adds up the lines of many <c>play --details</c> runs into the figures by which the game is balanced.</summary>
public static class TallyVerb
{
    public static Command Create()
    {
        // No files is a valid call: the array is then empty and Run turns to standard input.
        var files = new Argument<FileInfo[]>("FILES")
        {
            Description = "Files of play lines; standard input when none are given.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        // Not taken from the game's content, so it has to be given when the number of cars is not
        // 6.
        var cars = new Option<int>("--cars")
        {
            Description = "How many cars there are to own.",
            HelpName = "N",
            DefaultValueFactory = _ => 6,
        };
        var command = new Command("tally", "Adds up play lines into balance figures.") { files, cars };
        VerbOutput.Handle(
            command,
            (arguments, output) =>
                Run(arguments.GetValue(files) ?? [], arguments.GetValue(cars), Console.In, output)
        );
        return command;
    }

    private static void Run(FileInfo[] files, int carCount, TextReader input, VerbOutput output)
    {
        var lines = files.Length > 0 ? ReadAll(files, output) : ReadAll(input);
        // Only reading files can have added errors by now; standard input is read lazily, in the
        // loop below.
        if (output.ErrorCount > 0)
            return;
        List<PlayedRound> rounds = [];
        // Lines that do not open a JSON object, such as messages mixed into the output, are
        // skipped without an error.
        foreach (var line in lines.Where(line => line.StartsWith('{')))
        {
            // A line without details is reported and left out, but the rest are still tallied; the
            // exit code is then 1.
            if (Parse(line) is { } round)
                rounds.Add(round);
            else
                output.Error($"A play line has no details; play with --details: {line}");
        }

        output.Result(BalanceFigures.From(rounds, carCount));
    }

    /// <summary>
    /// Reads every file whole before any is tallied, and tells each that cannot be read, such as a folder that a
    /// pattern like <c>OUT/*</c> matches: figures that leave a file out would pass for the whole.
    /// </summary>
    private static List<string> ReadAll(FileInfo[] files, VerbOutput output)
    {
        List<string> lines = [];
        foreach (var file in files)
        {
            // Tested first so that a folder gets a message of its own; the loop goes on, so one
            // run names every bad path.
            if (Directory.Exists(file.FullName))
            {
                output.Error($"'{file.FullName}' is a folder; give the files of play lines in it.");
                continue;
            }
            try
            {
                // ReadLines is lazy, and AddRange runs it inside the try, so a failure halfway is
                // caught too. The lines already added do no harm, as Run then stops.
                lines.AddRange(File.ReadLines(file.FullName));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                output.Error($"'{file.FullName}' could not be read: {exception.Message}");
            }
        }
        return lines;
    }

    private static IEnumerable<string> ReadAll(TextReader input)
    {
        while (input.ReadLine() is { } line)
            yield return line;
    }

    private static PlayedRound? Parse(string line)
    {
        // Cannot be null, as only the literal null parses to that and Run passes lines that start
        // with a brace.
        var round = JsonNode.Parse(line)!;
        if (round["details"] is not { } details)
            return null;
        // Trial and FirstLevelUpSeconds may be absent or null; any other key that is missing
        // throws in Read and ends the tally.
        return new PlayedRound(
            Driver: Read<string>(details, "driver"),
            Seed: Read<int>(details, "seed"),
            Trial: details["trial"]?.GetValue<string>(),
            Round: Read<int>(round, "round"),
            Zone: Read<int>(round, "zone"),
            Level: Read<int>(round, "level"),
            Won: Read<bool>(round, "won"),
            Seconds: Read<float>(round, "seconds"),
            Score: Read<int>(details, "score"),
            Car: Read<string>(details, "car"),
            Weapon: Read<string>(details, "weapon"),
            FirstLevelUpSeconds: details["firstLevelUpSeconds"]?.GetValue<float>(),
            Brought: new Holdings(
                Read<int>(details, "carsBrought"),
                Read<int>(details, "rewardsBrought"),
                Read<int>(details, "upgradesBrought")
            ),
            Wrecked: Read<bool>(details, "wrecked")
        );
    }

    /// <summary>
    /// A JSON null counts as missing, since the indexer returns null for both.
    /// </summary>
    private static T Read<T>(JsonNode node, string key) =>
        node[key] is { } value
            ? value.GetValue<T>()
            : throw new IOException($"A play line lacks '{key}': {node.ToJsonString()}");
}
