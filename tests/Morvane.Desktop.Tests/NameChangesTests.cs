namespace Morvane.Desktop.Tests;

/// <summary>
/// Removing, renaming and making names by the system's own calls ends as the runtime's own calls end, with the
/// same kind of failure and the same words, which the store tells the player and decides by: the runtime's calls
/// are the measure, on a folder of the same makings.
/// </summary>
public sealed class NameChangesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane-names");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <param name="call">remove, move, replace (a move over what is there) or make.</param>
    /// <param name="at">What is at the first name: file, folder, link (to a file) or nothing.</param>
    /// <param name="to">What is at the second name, for a move; or the path in the folder, for the rest, where
    /// <paramref name="at"/> is at its first name.</param>
    [LinuxTheory]
    [InlineData("remove", "file", "a")]
    [InlineData("remove", "nothing", "a")]
    [InlineData("remove", "link", "a")]
    [InlineData("remove", "folder", "a")]
    [InlineData("remove", "nothing", "gone/a")]
    [InlineData("remove", "file", "a/b")]
    [InlineData("move", "file", "nothing")]
    [InlineData("move", "file", "file")]
    [InlineData("move", "nothing", "nothing")]
    [InlineData("move", "folder", "nothing")]
    [InlineData("move", "folder", "folder")]
    [InlineData("move", "link", "nothing")]
    [InlineData("replace", "file", "file")]
    [InlineData("replace", "link", "file")]
    [InlineData("replace", "folder", "folder")]
    [InlineData("make", "nothing", "a/b/c")]
    [InlineData("make", "folder", "a")]
    [InlineData("make", "file", "a")]
    [InlineData("make", "file", "a/b")]
    public void A_name_changes_as_the_runtime_changes_it(string call, string at, string to)
    {
        var ours = Run(Path.Combine(_folder.FullName, "ours"), call, at, to, byRuntime: false);
        var runtimes = Run(Path.Combine(_folder.FullName, "runtime"), call, at, to, byRuntime: true);

        Assert.Equal(
            runtimes.Replace("/runtime", "/ours", StringComparison.Ordinal),
            ours,
            ignoreLineEndingDifferences: true
        );
    }

    /// <returns>The failure's kind and words, or what is in the folder after the call.</returns>
    private static string Run(string folder, string call, string at, string to, bool byRuntime)
    {
        Directory.CreateDirectory(folder);
        var isMove = call is "move" or "replace";
        var first = Path.Combine(folder, "first");
        var second = Path.Combine(folder, "second");
        var path = isMove ? first : Path.Combine(folder, to);
        // What a path of more than one name has in its way is at its first name.
        Put(isMove ? first : Path.Combine(folder, to.Split('/')[0]), at);
        if (isMove)
            Put(second, to);

        try
        {
            switch (call, byRuntime)
            {
                case ("remove", true):
                    File.Delete(path);
                    break;
                case ("remove", false):
                    NameChanges.Remove(path);
                    break;
                case ("make", true):
                    Directory.CreateDirectory(path);
                    break;
                case ("make", false):
                    NameChanges.MakeFolder(path);
                    break;
                case (_, true) when Directory.Exists(first) && new FileInfo(first).LinkTarget is null:
                    Directory.Move(first, second);
                    break;
                case (_, true):
                    File.Move(first, second, overwrite: call == "replace");
                    break;
                default:
                    NameChanges.Move(first, second, overwrite: call == "replace");
                    break;
            }
        }
        catch (Exception exception)
        {
            return $"{exception.GetType().Name}: {exception.Message}";
        }

        return string.Join(
            '\n',
            Directory
                .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(entry => $"{Path.GetRelativePath(folder, entry)} {Kind(entry)}")
        );
    }

    private static void Put(string path, string what)
    {
        switch (what)
        {
            case "file":
                File.WriteAllText(path, Path.GetFileName(path));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "");
                break;
            case "link":
                File.WriteAllText(path + ".target", "");
                File.CreateSymbolicLink(path, path + ".target");
                break;
        }
    }

    private static string Kind(string entry) =>
        new FileInfo(entry) switch
        {
            { LinkTarget: not null } => "link",
            { Attributes: var attributes } when attributes.HasFlag(FileAttributes.Directory) => "folder",
            var file => $"file '{File.ReadAllText(file.FullName)}'",
        };
}
