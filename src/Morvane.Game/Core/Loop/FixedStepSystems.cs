/*
 * Assembles the tree of systems that GameController executes, and then cleans up, in each fixed
 * step. The gameplay and event features are also kept in fields, so that their reactive systems
 * can be cleared or switched without touching the rest of the tree.
 */
namespace Morvane;

/// <summary>
/// Everything that runs once per fixed step. The order is behaviour: a request is served in the same step
/// only if its consumer comes later.
/// </summary>
public sealed class FixedStepSystems : InjectableFeature
{
    private readonly GameplaySystems _gameplaySystems;
    private readonly GameEventSystems _gameEventSystems;

    /// <summary>
    /// Systems belong here because GameController injects and initializes the tree once, in its
    /// Init; one added later would miss both.
    /// </summary>
    public FixedStepSystems(Contexts contexts)
    {
        Add(new UiSystem(contexts));
        Add(new AudioSystem(contexts));
        Add(new SetFixedDeltaTimeSystem(contexts));
        Add(new AppAnalyticsSystem(contexts));
        Add(new ProductAnalyticsSystem(contexts));
        Add(new PrewarmComponentsSystem(contexts));
        Add(new QualitySystem(contexts));

        Add(new GameStateSystem(contexts));
        Add(new GameModeSystem(contexts));
        Add(new ActionQueueSystem(contexts));
        Add(new LevelSystems(contexts));
        Add(new MainMenuSystems(contexts));
        Add(new ClaimedAccountLevelRewardsSystem(contexts));
        Add(new OnboardingSystem(contexts));

        Add(_gameplaySystems = new GameplaySystems(contexts));

        // Follows gameplay, so that listeners hear of its changes within the same step.
        Add(_gameEventSystems = new GameEventSystems(contexts));
        Add(new HapticFeedbackFixedStepSystem(contexts));
        Add(new MetaEventSystems(contexts));
        Add(new UiEventSystems(contexts));
        Add(new DestroySystems(contexts));

        Add(new InputCleanupSystems(contexts));
        Add(new GameCleanupSystems(contexts));
        Add(new MetaCleanupSystems(contexts));
    }

    /// <summary>
    /// Drops what the two features have collected but leaves them collecting; GameController.Clear
    /// does both, and for every system.
    /// </summary>
    public void ClearGameReactiveSystem()
    {
        _gameplaySystems.ClearReactiveSystems();
        _gameEventSystems.ClearReactiveSystems();
    }

    public void DeactivateGameReactiveSystems()
    {
        _gameplaySystems.DeactivateReactiveSystems();
        _gameEventSystems.DeactivateReactiveSystems();
    }

    /// <summary>
    /// Undoes the deactivation; changes made in between were not collected and are not replayed.
    /// </summary>
    public void ActivateGameReactiveSystems()
    {
        _gameplaySystems.ActivateReactiveSystems();
        _gameEventSystems.ActivateReactiveSystems();
    }
}
