/*
 * Binds the weapons configuration and, non-lazily, the service that draws on it.
 */
namespace Morvane;

public sealed class WeaponsInstaller : AssetInstaller
{
    public WeaponsConfig config = null!;

    public override void InstallBindings(Container container)
    {
        container.BindConfiguration(config);
        container.Bind<WeaponsService>().NonLazy();
    }
}
