/*
 * Loads the analytics settings and binds them, the clients, the back-ends and the AnalyticsService
 * that reports through those back-ends.
 */
namespace Morvane;

public sealed class AnalyticsInstaller : Installer
{
    public override void InstallBindings(Container container)
    {
        // Bound as a loaded instance because ProductAnalyticsService.Init has the settings
        // injected.
        container.BindInstance(
            container.Resolve<ContentLibrary>().Load<AnalyticsSettings>(AnalyticsSettings.Path)
        );
        container.Bind<AnalyticsJournal>();
        container.Bind<DesignAnalyticsClient>();
        container.Bind<ProgressionAnalyticsClient>();
        container.Bind<ProductAnalyticsClient>();
        container.Bind<AttributionClient>();

        // AnalyticsService takes these bindings as a list, so their order here decides who gets
        // each report first.
        container.Bind<IAnalyticsService>().To<DesignAnalyticsService>().NonLazy();
        container.Bind<IAnalyticsService>().To<ProgressionAnalyticsService>().NonLazy();
        container.Bind<IAnalyticsService>().To<ProductAnalyticsService>().NonLazy();
        container.Bind<IAnalyticsService>().To<AttributionAnalyticsProvider>().NonLazy();
        container.Bind<IAnalyticsService>().To<DummyAnalyticsService>().NonLazy();
        container.Bind<AnalyticsService>().NonLazy();
    }
}
