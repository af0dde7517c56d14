/*
 * Registers itself with the developer console and works on the tutorials found in the scenes at
 * the moment of each command. Whether a tutorial is finished is a stored flag under the tutorial
 * prefix plus its key, the same flag that OnboardingService reads.
 */
namespace Morvane;

/// <summary>Lets developers run, reset and skip tutorials.</summary>
public sealed class OnboardingConsoleCommands(IStorageService storage, SceneService scenes, GameRunner runner)
{
    private List<TutorialBrain> Tutorials => scenes.FindAll<TutorialBrain>();

    [Inject]
    public void Init(DeveloperConsole console) => console.Register(this);

    [ConsoleCommand("Runs a tutorial, finished or not, in place of the one that is running.")]
    public void RunTutorial(string uniqueKey)
    {
        // An unknown key returns here, before anything is cancelled, so a running tutorial goes
        // on.
        if (Tutorials.Find(brain => brain.uniqueKey == uniqueKey) is not { } wanted)
            return;

        Tutorials.ForEach(brain => brain.Cancel());
        wanted.ProcessRunTutorial(wanted.Owner.Find<TutorialTrigger>());
    }

    [ConsoleCommand("Lists the keys of the tutorials.")]
    public string ListTutorials() => string.Join('\n', Tutorials.Select(Describe));

    /// <summary>
    /// Changes only the stored flag; it neither starts the tutorial nor saves at once.
    /// </summary>
    [ConsoleCommand("Lets a finished tutorial start again.")]
    public void ResetTutorial(string uniqueKey) =>
        storage.SetBool(SaveKeys.tutorialPrefix + uniqueKey, false);

    [ConsoleCommand("Finishes every tutorial, and restarts the game in the second zone.")]
    public void FinishTutorial()
    {
        foreach (var brain in Tutorials)
            storage.SetBool(SaveKeys.tutorialPrefix + brain.uniqueKey, true);
        // Both numbers count from zero, so level 0 of zone 1 is the first level of the second
        // zone.
        storage.SetInt(SaveKeys.level, 0);
        storage.SetInt(SaveKeys.zone, 1);
        // Saved before the restart is requested, so that the new progress is already written by
        // then.
        storage.SaveImmiediate();
        runner.RequestRestart();
    }

    private static string Describe(TutorialBrain brain) =>
        brain.Owner.Find<LevelTutorialTrigger>() is { } trigger
            ? $"Level Tutorial Key: '{brain.uniqueKey}' zone: {trigger.zoneNumber}, level {trigger.levelNumber}"
            : $"Tutorial Key: '{brain.uniqueKey}'";
}
