/*
 * Binds the assigned UI config so that other classes can have it injected.
 */
namespace Morvane;

public sealed class UiConfigInstaller : AssetInstaller
{
    public UiConfig config = null!;

    public override void InstallBindings(Container container) => container.BindInstance(config);
}
