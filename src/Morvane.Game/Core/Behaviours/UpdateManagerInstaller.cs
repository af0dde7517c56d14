/*
 * Offers the UpdateManager held in this installer's field for injection, as an existing instance.
 */
namespace Morvane;

public sealed class UpdateManagerInstaller : SceneInstaller
{
    /// <summary>The scene's update manager.</summary>
    public UpdateManager updateManager = null!;

    public override void InstallBindings(Container container) => container.BindInstance(updateManager);
}
