using System.CommandLine;
using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>Loads and validates all content, and counts what there is.</summary>
public static class CheckVerb
{
    public static Command Create()
    {
        var content = new Option<string>("--content")
        {
            Description = "The content folder.",
            HelpName = "DIR",
            DefaultValueFactory = _ => ContentFiles.DefaultDirectory,
        };
        var command = new Command("check", "Loads and validates all content.") { content };
        VerbOutput.Handle(command, (arguments, output) => Run(arguments.GetRequiredValue(content), output));
        return command;
    }

    private static void Run(string directory, VerbOutput output)
    {
        var library = GameContent.Open(ContentFiles.Read(directory));
        var check = library.Check();

        if (check.UnusedPaths.Count > 0)
            output.Progress($"No scene or setting leads to: {string.Join(", ", check.UnusedPaths)}");
        output.Errors(check.Errors);
        output.Result(new { Errors = output.ErrorCount });
    }
}
