using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morvane.Playtest;

/// <summary>Adds up the lines of many <c>play --details</c> runs into the figures by which the game is balanced.</summary>
public static class TallyVerb
{
    public static Command Create()
    {
        var files = new Argument<FileInfo[]>("FILES")
        {
            Description = "Files of play lines; standard input when none are given.",
            Arity = ArgumentArity.ZeroOrMore,
        };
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
        var lines =
            files.Length > 0 ? files.SelectMany(file => File.ReadLines(file.FullName)) : ReadAll(input);
        List<PlayedRound> rounds = [];
        foreach (var line in lines.Where(line => line.StartsWith('{')))
        {
            if (Parse(line) is { } round)
                rounds.Add(round);
            else
                output.Error($"A play line has no details; play with --details: {line}");
        }

        output.Result(BalanceFigures.From(rounds, carCount));
    }

    private static IEnumerable<string> ReadAll(TextReader input)
    {
        while (input.ReadLine() is { } line)
            yield return line;
    }

    private static PlayedRound? Parse(string line)
    {
        var round = JsonNode.Parse(line)!;
        if (round["details"] is not { } details)
            return null;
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

    private static T Read<T>(JsonNode node, string key) =>
        node[key] is { } value
            ? value.GetValue<T>()
            : throw new IOException($"A play line lacks '{key}': {node.ToJsonString()}");
}
