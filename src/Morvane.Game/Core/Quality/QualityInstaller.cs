/*
 * Two asset installers that each bind their assigned config in the container, from which classes
 * such as PrewarmComponentsSystem have it injected.
 */
namespace Morvane;

public sealed class QualityInstaller : AssetInstaller
{
    public QualityConfig qualityConfig = null!;

    public override void InstallBindings(Container container) => container.BindConfiguration(qualityConfig);
}

public sealed class PrewarmComponentsInstaller : AssetInstaller
{
    public PrewarmComponentsConfig config = null!;

    public override void InstallBindings(Container container) => container.BindConfiguration(config);
}
