/*
 * Runs a Tour in a window and saves its pictures to the given folder, in the chosen language.
 */
using System.CommandLine;
using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>Walks through every screen in the real window, and saves a picture of each.</summary>
public static class TourVerb
{
    public static Command Create()
    {
        var folder = new Option<string>("--out")
        {
            Description = "The folder for the pictures.",
            HelpName = "DIR",
            Required = true,
        };
        // Limited to the tags in LanguageInfo.All, which is why the lookup by tag below is taken
        // as not null.
        var language = new Option<string>("--language")
        {
            Description = "The language of the texts.",
            DefaultValueFactory = _ => "en",
        }.AcceptOnlyFromAmong([.. LanguageInfo.All.Select(info => info.Tag)]);
        var command = new Command("tour", "Pictures every screen, and reports clipped text.")
        {
            folder,
            language,
        };
        VerbOutput.Handle(
            command,
            (arguments, output) =>
            {
                // A store in memory starts each tour on a new profile, so the tutorials come up,
                // and the fixed seeds keep runs alike. Errors that the game logs make the verb
                // exit with 1.
                using var game = new WindowedGame(new MemoryFileStore(), seed: 0, output.Hear);
                var photographer = new Photographer(game, arguments.GetRequiredValue(folder), output);
                new Tour(game, new SkilledPlayer(game, seed: 0), photographer).Walk(
                    LanguageInfo.OfCulture(arguments.GetRequiredValue(language))!
                );
            }
        );
        return command;
    }
}
