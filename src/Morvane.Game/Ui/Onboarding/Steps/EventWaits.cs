/*
 * Tutorial steps that hold until the meta context reports a new state, a level load, changed
 * resources or a won round. Injection subscribes each step through Register, before the step has
 * begun. Events can therefore arrive at any time, and the handlers go through NextIfActive, which
 * drops those that come while the step is not waiting.
 */
namespace Morvane;

/// <summary>A step that waits for an event of the meta context.</summary>
public abstract class EventWaitTutorialAction : TutorialAction
{
    [Inject]
    public void Init(Contexts contexts) => contexts.Listen(this).ToMeta(Register);

    protected abstract void Register(MetaEntity listener);
}

public sealed class WaitForGameStateChangeTutorialAction : EventWaitTutorialAction, IAnyGameStateListener
{
    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => NextIfActive();

    protected override void Register(MetaEntity listener) => listener.AddAnyGameStateListener(this);
}

[ShortForm(nameof(state))]
public sealed class WaitForSpecificGameStateChangeTutorialAction
    : EventWaitTutorialAction,
        IAnyGameStateListener
{
    /// <summary>The state to wait for. The tutorial must be one that outlasts the change.</summary>
    public GameState state;

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        // Only the state entered counts: waiting for Gameplay, a change from Gameplay to MainMenu
        // leaves the step waiting.
        if (current == state)
            NextIfActive();
    }

    protected override void Register(MetaEntity listener) => listener.AddAnyGameStateListener(this);
}

public sealed class WaitForLevelLoadingTutorialAction : EventWaitTutorialAction, IAnyLevelLoadingListener
{
    /// <summary>
    /// The task is not awaited, so the step can end while the level is still loading.
    /// </summary>
    public void OnAnyLevelLoading(MetaEntity entity, Task task) => NextIfActive();

    protected override void Register(MetaEntity listener) => listener.AddAnyLevelLoadingListener(this);
}

public sealed class WaitForStoredResourcesChanged : EventWaitTutorialAction, IAnyStoredResourcesListener
{
    /// <summary>
    /// The amounts are not compared, so spending moves on just as earning does.
    /// </summary>
    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceConfig, int> values) =>
        NextIfActive();

    protected override void Register(MetaEntity listener) => listener.AddAnyStoredResourcesListener(this);
}

/// <summary>Waits until a round is won.</summary>
public sealed class WaitForSuccessTutorialAction : EventWaitTutorialAction, IAnyGameResultListener
{
    public void OnAnyGameResult(MetaEntity entity, GameResult value)
    {
        // A Failure keeps the step waiting for a later result.
        if (value == GameResult.Success)
            NextIfActive();
    }

    protected override void Register(MetaEntity listener) => listener.AddAnyGameResultListener(this);
}
