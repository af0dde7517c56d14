using System.CommandLine;
using Morvane.Desktop;

var dataDirectory = new Option<DirectoryInfo>("--data-dir")
{
    Description = "The folder that holds saves and logs.",
    HelpName = "DIR",
    DefaultValueFactory = _ => new DirectoryInfo(Launcher.DefaultDataDirectory),
    CustomParser = result =>
    {
        var path = result.Tokens.Single().Value;
        if (FolderAt(path) is { } folder)
            return folder;
        result.AddError(
            $"--data-dir needs the path of a folder, and '{path}' is none. Give one, or leave the option "
                + $"out to keep the progress in {Launcher.DefaultDataDirectory}."
        );
        return null;
    },
};
var root = new RootCommand("Morvane: drive, shoot and outlast the horde.") { dataDirectory };
root.SetAction(result =>
    Launcher.Play(
        result.GetRequiredValue(dataDirectory).FullName,
        isGiven: result.GetResult(dataDirectory) is { Implicit: false }
    )
);
var parsed = root.Parse(args);

// The start is refused as soon as its options are read, and ends with the code of a refusal however it is ended.
if (parsed.Errors.Count > 0)
    RefusalWindow.HearQuitSignals();

// The help names the folder that this start would use, where one is given in place of the user's. The help
// sets aside the errors of the command line, so a path that names no folder is looked at here again.
if (
    parsed.GetResult(dataDirectory) is { Implicit: false, Tokens: [var given] }
    && FolderAt(given.Value) is { } used
)
    dataDirectory.Description = $"The folder that holds saves and logs, here {used.FullName}.";

var code = parsed.Invoke(
    new InvocationConfiguration { Output = StandardStreams.Output, Error = StandardStreams.Error }
);

// The usage that follows the errors on standard error is for a terminal, where the options are typed; the window
// says where to find them instead.
if (parsed.Errors.Count > 0)
{
    var errors = parsed.Errors.Select(error => error.Message);
    if (parsed.UnmatchedTokens.Count > 0)
        errors = errors.Append("Start Morvane with --help for the list of its options.");
    RefusalWindow.Show(RefusalWords.For(string.Join(Environment.NewLine, errors), null));
}

// Only the help and the version are written there, and a player who asked for them must learn that they are lost.
if (StandardStreams.Output.HasFailed)
{
    StandardStreams.Say("Morvane could not write to standard output, which may be closed.");
    return 1;
}
return code;

static DirectoryInfo? FolderAt(string path)
{
    try
    {
        return new DirectoryInfo(path);
    }
    catch (ArgumentException)
    {
        return null;
    }
}
