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
        try
        {
            return new DirectoryInfo(path);
        }
        catch (ArgumentException)
        {
            result.AddError(
                $"--data-dir needs the path of a folder, and '{path}' is none. Give one, or leave the option "
                    + $"out to keep the progress in {Launcher.DefaultDataDirectory}."
            );
        }
        return null;
    },
};
var root = new RootCommand("Morvane: drive, shoot and outlast the horde.") { dataDirectory };
root.SetAction(result => Launcher.Play(result.GetRequiredValue(dataDirectory).FullName));
return root.Parse(args).Invoke();
