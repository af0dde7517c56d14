namespace Morvane;

/// <summary>Loads the scenes that last for the whole run, announces the end of boot, and goes.</summary>
public sealed class BootStrapper : SceneBehaviour, ICrossChecked
{
    /// <summary>Seconds after launch before which boot does not end.</summary>
    public float minLoadingTime = 3f;

    /// <summary>Run before any further scene is loaded; it must not run on load.</summary>
    public SceneContainer bootContext = null!;

    /// <summary>Loaded first, and made the active scene.</summary>
    public string coreScene = null!;

    /// <summary>Loaded after the core scene, in order.</summary>
    public List<string> additionalScenesToLoad = [];

    /// <summary>Waits, in sight, for saves that do not load yet to settle, before the core scene loads them.</summary>
    public SavedProgressCheck? savesCheck;

    [Inject]
    private List<IPreBootOperation> _preBootOperations = null!;

    [Inject]
    private List<IBootOperation> _bootOperations = null!;

    static BootStrapper() => GameStatics.OnReset(() => BootDone = null);

    public static event Action? BootDone;

    public override void Validate(ContentReport report) => report.RequireNotNegative(minLoadingTime);

    public void CrossCheck(ContentLibrary library, ContentReport report)
    {
        foreach (var name in additionalScenesToLoad.Prepend(coreScene))
            report.Require(library.SceneNames.Contains(name), $"no scene is called '{name}'");
    }

    protected override void OnStart() => _ = Boot();

    // A game that did not boot has nothing to show but the boot scene, so a failed step ends it as a crash.
    private async Task Boot()
    {
        try
        {
            await RunBootSteps();
        }
        catch (Exception exception)
        {
            Runtime.Application.Fail(exception);
        }
    }

    private async Task RunBootSteps()
    {
        Runtime.Application.TargetFrameRate = SetTargetFramerateSystem.FramesPerSecond;
        Runtime.ProjectContainer.InjectTree(Owner);
        await InvokePreBootOperations();
        bootContext.Run();
        if (savesCheck is not null)
            await savesCheck.Settle();
        await LoadScenes();
        SetCoreSceneActive();
        await InvokeBootOperations();
        InvokeDelayedBoolDone();
    }

    private async Task InvokePreBootOperations()
    {
        foreach (var operation in _preBootOperations)
            await operation.Invoke();
    }

    private async Task LoadScenes()
    {
        foreach (var name in additionalScenesToLoad.Prepend(coreScene))
            await Runtime.Scenes.LoadAsync(name);
    }

    private void SetCoreSceneActive() => Runtime.Scenes.Active = Runtime.Scenes.FindScene(coreScene)!;

    private async Task InvokeBootOperations()
    {
        foreach (var operation in _bootOperations)
            await operation.Invoke();
    }

    private void InvokeDelayedBoolDone()
    {
        var remaining = minLoadingTime - Time.ScaledTime;
        if (remaining <= 0f)
            InvokeBootDone();
        else
            CallAfter(remaining, InvokeBootDone);
    }

    private void InvokeBootDone()
    {
        BootDone?.Invoke();
        Owner.Destroy();
    }
}
