/*
 * Binds the processor lookup and each concrete processor type; abstract ones are skipped because
 * they cannot be instantiated.
 */
namespace Morvane;

public sealed class SceneObjectEntityInstaller : Installer
{
    public override void InstallBindings(Container container)
    {
        container.Bind<EntityProcessorService>();
        foreach (var type in EntityProcessorService.AutoProcessorTypes.Where(type => !type.IsAbstract))
            container.Bind<ISceneObjectEntity>().To(type);
    }
}
