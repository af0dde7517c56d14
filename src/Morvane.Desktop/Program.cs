using System.CommandLine;
using Morvane.Desktop;

var dataDirectory = new Option<DirectoryInfo>("--data-dir")
{
    Description = "The folder that holds saves and logs.",
    HelpName = "DIR",
    DefaultValueFactory = _ => new DirectoryInfo(Launcher.DefaultDataDirectory),
};
var root = new RootCommand("Morvane: drive, shoot and outlast the horde.") { dataDirectory };
root.SetAction(result => Launcher.Play(result.GetRequiredValue(dataDirectory).FullName));
return root.Parse(args).Invoke();
