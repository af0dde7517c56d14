using System.Text.RegularExpressions;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>
/// Each YAML example of the developers' notes is put into the real content as a file and checked, so
/// that an example cannot teach a field, a path or a shape that the loader refuses.
/// </summary>
public sealed partial class DocumentedExamplesTests
{
    private static readonly string Notes = Path.Combine(AppContext.BaseDirectory, "docs");

    private static readonly List<string> NotesWithExamples = Directory
        .EnumerateFiles(Notes, "*.md")
        .Select(file => Path.GetFileName(file))
        .Where(name => ExamplesOf(name).Count > 0)
        .Order(StringComparer.Ordinal)
        .ToList();

    public static TheoryData<string> Cases() => [.. NotesWithExamples];

    [Fact]
    public void The_notes_hold_examples_to_check() => Assert.Contains("content.md", NotesWithExamples);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_example_of_a_note_passes_the_content_check(string note)
    {
        var examples = ExamplesOf(note);
        // Two examples that claim one file would leave only the last to be checked.
        Assert.Equal(examples.Count, examples.DistinctBy(example => example.Path).Count());

        var errors = GameContent
            .Open(TestScreens.ContentWith([.. examples.Select(example => (example.Path, example.Text))]))
            .Check()
            .Errors;

        var placed = string.Join(
            '\n',
            examples.Select(example => $"  {note}:{example.Line} as {example.Path}")
        );
        Assert.True(
            errors.Count == 0,
            $"{string.Join('\n', errors)}\nwith the examples placed so:\n{placed}"
        );
    }

    /// <summary>
    /// An example whose first line is a comment that names a file under <c>content/</c> takes that
    /// file's place; any other is a file of its own, in a folder that nothing else uses.
    /// </summary>
    private static List<(string Path, string Text, int Line)> ExamplesOf(string note)
    {
        var text = File.ReadAllText(Path.Combine(Notes, note)).ReplaceLineEndings("\n");
        return
        [
            .. YamlBlock()
                .Matches(text)
                .Select(
                    (block, index) =>
                    {
                        var yaml = block.Groups["yaml"].Value;
                        var named = NamedFile().Match(yaml);
                        var path = named.Success
                            ? named.Groups["path"].Value
                            : $"examples/{Path.GetFileNameWithoutExtension(note)}-{index + 1}.yaml";
                        return (path, yaml, text[..block.Index].Count(c => c == '\n') + 2);
                    }
                ),
        ];
    }

    [GeneratedRegex(@"^```yaml\n(?<yaml>.*?)^```", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex YamlBlock();

    [GeneratedRegex(@"\A# content/(?<path>\S+\.yaml)")]
    private static partial Regex NamedFile();
}
