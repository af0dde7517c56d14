using System.CommandLine;
using Morvane.Desktop;
using Morvane.Engine;

namespace Morvane.Playtest;

/// <summary>Reads the progress that a data folder holds, as the game loads it at start, and writes nothing.</summary>
public static class SavedVerb
{
    public static Command Create()
    {
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder that holds the saves.",
            HelpName = "DIR",
            Required = true,
        };
        var command = new Command("saved", "Reads the progress saved in a data folder.") { dataDirectory };
        VerbOutput.Handle(
            command,
            (arguments, output) => Run(arguments.GetRequiredValue(dataDirectory), output)
        );
        return command;
    }

    private static void Run(string directory, VerbOutput output)
    {
        if (!Directory.Exists(directory))
            throw new IOException($"There is no folder '{directory}' to read saves from.");

        var settings = GameContent.Open().Load<SaveSettings>(SaveSettings.Path);
        var log = new Log();
        // The game starts on without a save that does not load, but here that is what is looked for.
        log.Written += entry =>
        {
            if (entry.Level != LogLevel.Info)
                output.Error(entry.Message);
        };
        using var storage = EncryptedFileStorage.OpenToRead(new DiskFileStore(directory), settings, log);
        output.Result(
            new
            {
                Coins = storage.GetInt(SaveKeys.resourcePrefix + ResourceService.CoinsId),
                Trophies = storage.GetInt(SaveKeys.resourcePrefix + ResourceService.TrophyId),
            }
        );
    }
}
