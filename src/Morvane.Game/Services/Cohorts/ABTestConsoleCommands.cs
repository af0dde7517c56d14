/*
 * Lets a developer choose a test cohort by storing its name under SaveKeys.debugCohort.
 * ABTestConfigMap reads that key when the configurations are bound, so a choice takes effect only
 * after a restart, and a forced variant or forced default there overrides it.
 */
namespace Morvane;

public sealed class ABTestConsoleCommands(ABTestConfigMap configMap)
{
    [Inject]
    private readonly PreferenceStore _preferences = null!;

    [Inject]
    private readonly GameRunner _runner = null!;

    [Inject]
    private readonly Log _log = null!;

    [Inject]
    public void Init(DeveloperConsole console) => console.Register(this);

    /// <summary>
    /// The default's name is offered too; when no variant bears it, the lookup finds none and the
    /// default configuration is used.
    /// </summary>
    public List<string> GroupNames() =>
        [.. configMap.variants.Select(variant => variant.Name), configMap.defaultConfig.Name];

    [ConsoleCommand("Chooses the test cohort of the next start.")]
    public void PickABTestGroup(string group)
    {
        if (!GroupNames().Contains(group))
            throw new ConsoleCommandException($"The groups are: {string.Join(", ", GroupNames())}.");

        _preferences.SetString(SaveKeys.debugCohort, group);
        ShowABTestGroup();
    }

    /// <summary>
    /// Reports the stored name, which can differ from the cohort that this run was started with.
    /// </summary>
    [ConsoleCommand("Shows the chosen test cohort.")]
    public void ShowABTestGroup() =>
        _log.Info($"Test group: {_preferences.GetString(SaveKeys.debugCohort) ?? "none"}");

    [ConsoleCommand("Forgets the chosen test cohort.")]
    public void ClearABTestGroup() => _preferences.DeleteKey(SaveKeys.debugCohort);

    [ConsoleCommand("Saves and boots again, which applies the chosen cohort.")]
    public void RestartGame() => _runner.RequestRestart();
}
