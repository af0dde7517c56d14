namespace Morvane;

public sealed class WeaponsInstaller : AssetInstaller
{
    public WeaponsConfig config = null!;

    public override void InstallBindings(Container container)
    {
        container.BindInstance(config);
        container.Bind<WeaponsService>().NonLazy();
    }
}
