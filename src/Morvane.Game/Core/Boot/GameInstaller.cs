/*
 * Fills one container with the shared contexts, the step systems, the frame timer and the scene's
 * game controller, then passes that same container to one installer per feature. The direct
 * bindings are made first, so they are already present when a feature's installer runs.
 */
namespace Morvane;

/// <summary>Binds the contexts, the system lists and every service that needs no settings of its own.</summary>
public sealed class GameInstaller : AssetInstaller
{
    public override void InstallBindings(Container container)
    {
        container.BindInstance(Contexts.sharedInstance);
        container.Bind<VariableStepSystems>();
        container.Bind<FixedStepSystems>();
        container.Bind<FrameTimer>();
        // The controller already exists in a scene, so it is looked up and bound as an instance.
        // This happens during installation, so SceneService must be resolvable by now; an inactive
        // controller is found too.
        container.BindInstance(
            container.Resolve<SceneService>().Find<GameController>(includeInactive: true)!
        );

        container.Install(new ScrolledListInstaller());
        container.Install(new StorageInstaller());
        container.Install(new LevelInstaller());
        container.Install(new PauseInstaller());
        container.Install(new GameStateInstaller());
        container.Install(new GameModeInstaller());
        container.Install(new ActionQueueInstaller());
        container.Install(new SaveInstaller());
        container.Install(new CameraInstaller());
        container.Install(new ComponentCacheInstaller());
        container.Install(new AnalyticsInstaller());
        container.Install(new SceneObjectEntityInstaller());
        container.Install(new TimerInstaller());
        container.Install(new ViewsInstaller());
        container.Install(new DestroyInstaller());
        container.Install(new UiInstaller());
        container.Install(new ClaimedAccountLevelRewardsInstaller());
        container.Install(new HapticFeedbackInstaller());
        container.Install(new OnboardingInstaller());
    }
}
