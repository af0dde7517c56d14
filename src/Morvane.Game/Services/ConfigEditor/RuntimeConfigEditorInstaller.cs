/*
 * Binds the list of assets that the editor offers, and its field drawers. GameConfiguration must
 * be bound beforehand, as it is resolved during installation.
 */
namespace Morvane;

public sealed class RuntimeConfigEditorInstaller : AssetInstaller
{
    /// <summary>What the editor offers besides the configurations of this run's cohort.</summary>
    public List<DataAsset> configFiles = [];

    public override void InstallBindings(Container container)
    {
        var ofCohort = container.Resolve<GameConfiguration>().configs;
        // The cohort's assets come first in the union, so one in configFiles is dropped if its
        // exact type is already there.
        container
            .BindInstance(ofCohort.UnionBy(configFiles, config => config.GetType()).ToList())
            .WithId(RuntimeConfigEditor.ConfigFilesId);

        // PrimitiveDrawer also supports bool, so BoolDrawer is bound ahead of it.
        container.Bind<ITypeDrawer>().To<BoolDrawer>();
        container.Bind<ITypeDrawer>().To<PrimitiveDrawer>();
        container.Bind<ITypeDrawer>().To<SerializableObjectDrawer>();
        container.Bind<ITypeDrawer>().To<VectorDrawer>();
    }
}
