/*
 * Binds the car services and console commands, queues each CarConfig for injection, and binds the
 * list itself, which InitMetaCarSystem receives through its Init method.
 */
namespace Morvane;

public sealed class CarInstaller : AssetInstaller
{
    /// <summary>Every car of the game, in the garage's order.</summary>
    public List<CarConfig> cars = [];

    public override void InstallBindings(Container container)
    {
        container.Bind<GameCarService>();
        container.Bind<MetaCarService>();
        container.Bind<CarConsoleCommands>().NonLazy();
        foreach (var car in cars)
            container.QueueForInjection(car);
        container.BindInstance(cars);
    }
}
