/*
 * Gathers the verbs under one root command and returns the exit code of the one invoked.
 */
using System.CommandLine;
using Morvane.Playtest;

var root = new RootCommand(
    "Checks and plays Morvane without a player. Results are JSON lines on standard output."
)
{
    CheckVerb.Create(),
    PlayVerb.Create(),
    TallyVerb.Create(),
    BenchVerb.Create(),
    TourVerb.Create(),
    SavedVerb.Create(),
};
return root.Parse(args).Invoke();
