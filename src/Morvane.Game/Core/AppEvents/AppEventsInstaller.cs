/*
 * Registers the scene's event manager under its interface, for services to inject.
 */
namespace Morvane;

public sealed class AppEventsInstaller : SceneInstaller
{
    public ApplicationEventManager appEventManager = null!;

    public override void InstallBindings(Container container) =>
        container.BindInstance<IApplicationEventService>(appEventManager);
}
