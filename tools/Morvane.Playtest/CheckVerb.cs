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
        var unused = new Option<bool>("--unused")
        {
            Description = "Report what no scene or setting leads to as errors.",
        };
        var command = new Command("check", "Loads and validates all content.") { content, unused };
        VerbOutput.Handle(
            command,
            (arguments, output) =>
                Run(arguments.GetRequiredValue(content), arguments.GetValue(unused), output)
        );
        return command;
    }

    private static void Run(string directory, bool refuseUnused, VerbOutput output)
    {
        var library = GameContent.Open(ContentFiles.Read(directory));
        var check = library.Check();

        output.Errors(check.Errors);
        if (refuseUnused)
            output.Errors(check.Unused);
        else if (check.Unused.Count > 0)
        {
            output.Progress(
                check.Unused.Count == 1
                    ? "1 path is unused, which --unused counts as an error:"
                    : $"{check.Unused.Count} paths are unused, which --unused counts as errors:"
            );
            foreach (var entry in check.Unused)
                output.Progress($"  {entry}");
        }

        var levels = library.All<ZoneConfig>().SelectMany(zone => zone.levels).OfType<LevelConfig>().ToList();
        output.Result(
            new
            {
                Cars = library.All<CarConfig>().Count,
                WeaponChains = library.All<WeaponLevels>().Count,
                Enemies = library.All<Enemy>().Count,
                Zones = library.All<ZoneConfig>().Count,
                Levels = levels.Count,
                Arenas = levels.DistinctBy(level => level.sceneName).Count(),
                Tutorials = library.All<TutorialBrain>().DistinctBy(tutorial => tutorial.uniqueKey).Count(),
                Languages = library
                    .All<LocalizationInstaller>()
                    .SelectMany(installer => installer.supportedLanguages)
                    .Distinct()
                    .Count(),
                Sounds = library.All<SoundClip>().Count,
                Unused = check.Unused.Count,
                Errors = output.ErrorCount,
            }
        );
    }
}
