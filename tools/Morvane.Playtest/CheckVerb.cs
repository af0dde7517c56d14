/*
 * Defines the check command, which opens a content folder, validates it and prints a count of what
 * it holds. Run gathers two lists: errors, which are always reported as such, and unused paths,
 * which are errors only with --unused and otherwise progress lines. Arenas that no level plays are
 * added to the unused paths by a search of their own. The summary comes last, so that its error
 * count takes in what was reported before it.
 */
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
        // OfType passes over entries of a zone that are not a LevelConfig, nulls included, so the
        // level and arena counts leave them out.
        var levels = library.All<ZoneConfig>().SelectMany(zone => zone.levels).OfType<LevelConfig>().ToList();
        // A copy, so that adding arenas does not touch the list that the check returned.
        List<ContentError> unused = [.. check.Unused];
        // Arenas are searched only when the check found no errors, as the search opens scenes and
        // relies on finding them. With errors present, the unused count therefore leaves unplayed
        // arenas out.
        if (check.Errors.Count == 0)
            unused.AddRange(UnplayedArenas(library, levels));

        output.Errors(check.Errors);
        if (refuseUnused)
            output.Errors(unused);
        else if (unused.Count > 0)
        {
            output.Progress(
                unused.Count == 1
                    ? "1 path is unused, which --unused counts as an error:"
                    : $"{unused.Count} paths are unused, which --unused counts as errors:"
            );
            // Listed as progress, these paths appear in the summary under Unused without being
            // reported as errors.
            foreach (var entry in unused)
                output.Progress($"  {entry}");
        }

        // Arenas counts distinct scene names, so ten levels sharing four scenes give 4; tutorials
        // are likewise counted once for each key.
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
                Unused = unused.Count,
                Errors = output.ErrorCount,
            }
        );
    }

    /// <summary>
    /// The scenes with spawn zones, which only a level plays, other than those that are the base of arenas. Every
    /// scene counts as used, as code may load one by its name, so an arena that no level names would otherwise go
    /// unnoticed.
    /// </summary>
    private static IEnumerable<ContentError> UnplayedArenas(ContentLibrary library, List<LevelConfig> levels)
    {
        // Names are compared by exact case, so a level that spells a scene with different capitals
        // does not mark it as played.
        var played = levels.Select(level => level.sceneName).ToHashSet(StringComparer.Ordinal);
        // The two cheap tests come first, so only the scenes that pass them are searched for spawn
        // zones. Inactive objects count, since a zone may be switched off in the scene as stored.
        // Sorting by ordinal keeps the report in the same order on every machine.
        return library
            .SceneNames.Where(name =>
                !played.Contains(name)
                && !library.IsSceneABase(name)
                && library.FindScene(name)!.FindAllInChildren<SpawnZoneWidget>(includeInactive: true).Count
                    > 0
            )
            .Order(StringComparer.Ordinal)
            .Select(name => library.SceneError(name, $"no level plays the arena '{name}'"))
            .ToList();
    }
}
