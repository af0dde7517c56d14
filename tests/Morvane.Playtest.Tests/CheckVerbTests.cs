/*
 * Runs the check command in process against a private copy of the default content, so that a test
 * can add or edit files without touching the real ones. The constructor makes the copy,
 * ContentPath finds files in it, Check returns the exit code and both output streams, and Dispose
 * deletes the folder.
 */
using System.CommandLine;
using Morvane.Engine;

namespace Morvane.Playtest.Tests;

public sealed class CheckVerbTests : IDisposable
{
    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("morvane-content");

    public CheckVerbTests()
    {
        foreach (
            var file in Directory.EnumerateFiles(
                ContentFiles.DefaultDirectory,
                "*",
                SearchOption.AllDirectories
            )
        )
        {
            var copy = Path.Combine(
                _content.FullName,
                Path.GetRelativePath(ContentFiles.DefaultDirectory, file)
            );
            // File.Copy doesn't create missing folders, so the subfolder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => _content.Delete(recursive: true);

    /// <summary>
    /// An arena copied from another is told as unused until a level plays it, and counted as an error with
    /// --unused, as the arena's recipe in the notes on content has it.
    /// </summary>
    [Fact]
    public void A_new_arena_is_named_until_a_level_plays_it()
    {
        File.Copy(ContentPath("scenes/arena-desert-1.yaml"), ContentPath("scenes/arena-desert-3.yaml"));

        var (exitCode, results, said) = Check("--unused");

        Assert.Equal(1, exitCode);
        Assert.Contains("\"unused\":1,", results);
        Assert.Equal("scenes/arena-desert-3.yaml:2: no level plays the arena 'arena-desert-3'", said.Trim());

        var zone = ContentPath("levels/desert.yaml");
        // Replace leaves the text as it was if the entry isn't found; the arena would then still
        // be unused and the second check would fail.
        File.WriteAllText(
            zone,
            File.ReadAllText(zone)
                .Replace(
                    "[arena-desert-2, levels/stages/desert-4]",
                    "[arena-desert-3, levels/stages/desert-4]"
                )
        );
        (exitCode, results, said) = Check("--unused");

        // Shows the command's own messages when the exit code isn't 0.
        Assert.True(exitCode == 0, said);
        Assert.Contains("\"unused\":0,", results);
    }

    private string ContentPath(string path) => Path.Combine(_content.FullName, path);

    /// <summary>
    /// The writers stand in for the console, so results and messages can be asserted apart.
    /// </summary>
    private (int ExitCode, string Results, string Said) Check(params string[] arguments)
    {
        using var results = new StringWriter();
        using var said = new StringWriter();
        var exitCode = new RootCommand { CheckVerb.Create() }
            .Parse(["check", "--content", _content.FullName, .. arguments])
            .Invoke(new InvocationConfiguration { Output = results, Error = said });
        return (exitCode, results.ToString(), said.ToString());
    }
}
