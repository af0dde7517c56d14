/*
 * Runs the tally command in process on files of play lines written to a temporary folder, which
 * Dispose deletes. Played writes one round to a named file and returns its path, and Tally passes
 * the paths on and returns the exit code with results and errors kept apart.
 */
using System.CommandLine;
using System.Text.Json;

namespace Morvane.Playtest.Tests.Play;

public sealed class TallyVerbTests : IDisposable
{
    // One round of `play --details`, as a balance run writes it to a file of its own.
    private static readonly string PlayLine = JsonSerializer.Serialize(
        new
        {
            round = 1,
            zone = 0,
            level = 0,
            won = true,
            seconds = 90f,
            details = new
            {
                driver = "skilled",
                seed = 1,
                score = 120,
                car = "pickup",
                weapon = "gun",
                carsBrought = 1,
                rewardsBrought = 0,
                upgradesBrought = 0,
                wrecked = false,
            },
        }
    );

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane-tally");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void The_rounds_of_every_file_given_are_tallied()
    {
        var (exitCode, results, errors) = Tally(Played("one"), Played("two"));

        Assert.True(exitCode == 0, errors);
        // Checks only that the results open as a JSON object, not the figures in it.
        Assert.StartsWith("{", results, StringComparison.Ordinal);
    }

    /// <summary>
    /// A balance run's output folder holds a copy of the tool beside its files of play lines, which a pattern such
    /// as <c>OUT/*</c> gives as well.
    /// </summary>
    [Fact]
    public void A_folder_given_among_the_files_is_told_in_words_and_nothing_is_tallied()
    {
        var folder = _folder.CreateSubdirectory("bin").FullName;

        // The valid file comes first, so empty results show that the folder stops the whole
        // command and not just its own share.
        var (exitCode, results, errors) = Tally(Played("one"), folder);

        Assert.Equal(1, exitCode);
        Assert.Equal($"'{folder}' is a folder; give the files of play lines in it.", errors.Trim());
        Assert.Empty(results);
    }

    /// <summary>
    /// Each name must differ within a test, as writing to the same name again replaces the file and
    /// the command would get one path twice.
    /// </summary>
    private string Played(string name)
    {
        var file = Path.Combine(_folder.FullName, name + ".jsonl");
        File.WriteAllText(file, PlayLine + "\n");
        return file;
    }

    private static (int ExitCode, string Results, string Errors) Tally(params string[] files)
    {
        using var results = new StringWriter();
        using var errors = new StringWriter();
        // Each path becomes an argument of its own, so spaces in the temporary folder's path don't
        // split it.
        var exitCode = new RootCommand { TallyVerb.Create() }
            .Parse(["tally", .. files])
            .Invoke(new InvocationConfiguration { Output = results, Error = errors });
        return (exitCode, results.ToString(), errors.ToString());
    }
}
