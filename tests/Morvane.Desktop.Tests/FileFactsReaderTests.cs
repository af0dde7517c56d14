namespace Morvane.Desktop.Tests;

/// <summary>
/// What is at a name, asked of a system that lacks the calls which tell the most, as older libraries and
/// processors of another layout do. The disk of the tests' own tells nothing of one name, as a filter may.
/// </summary>
[Collection(Name)]
public sealed class FileFactsReaderTests
{
    // The calls are taken away from the whole process, so nothing else may run beside these tests.
    public const string Name = "Calls taken away from this process";

    private const string OlderCall = "older call";
    private const string Runtime = "runtime";

    private const string AFile = "file";
    private const string AFolder = "folder";
    private const string ALink = "link";
    private const string Nothing = "nothing";
    private const string Untold = "untold";

    /// <param name="answering">The call that answers: the older one, or the runtime's own where both are lacking.</param>
    /// <param name="told">What the answer tells is there; null for nothing, or <c>untold</c> for a failure.</param>
    [LinuxTheory]
    [InlineData(OlderCall, AFile, "a file")]
    [InlineData(OlderCall, Nothing, null)]
    [InlineData(OlderCall, Untold, Untold)]
    [InlineData(Runtime, AFile, "a file")]
    [InlineData(Runtime, AFolder, "a folder")]
    [InlineData(Runtime, ALink, "a link")]
    [InlineData(Runtime, Nothing, null)]
    [InlineData(Runtime, Untold, Untold)]
    public void Only_no_such_file_means_that_nothing_is_there_whichever_call_answers(
        string answering,
        string what,
        string? told
    )
    {
        using var disk = new FailingDisk();
        File.WriteAllText(Path.Combine(disk.Path, AFile), "a file\n");
        Directory.CreateDirectory(Path.Combine(disk.Path, AFolder));
        File.CreateSymbolicLink(Path.Combine(disk.Path, ALink), AFile);
        File.WriteAllText(Path.Combine(disk.Path, Untold), "a file\n");
        disk.Fail("getattr", Untold, "EACCES");

        FileFacts? facts;
        Exception? failure;
        using (FileFactsReader.Lacking(newerCall: true, olderCall: answering == Runtime))
        {
            FileFacts? found = null;
            failure = Record.Exception(() => found = FileFactsReader.Of(Path.Combine(disk.Path, what)));
            facts = found;
        }

        if (told == Untold)
            Assert.IsAssignableFrom<IOException>(failure);
        else
        {
            Assert.Null(failure);
            Assert.Equal(told, facts is { IsRegularFile: true } ? "a file" : facts?.Kind);
        }
    }
}

[CollectionDefinition(FileFactsReaderTests.Name, DisableParallelization = true)]
public sealed class CallsTakenAway;
