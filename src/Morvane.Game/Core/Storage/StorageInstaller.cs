/*
 * Loads the save settings first, since the file storage takes them as an argument, then binds
 * storage and autosaving non-lazily.
 */
namespace Morvane;

public sealed class StorageInstaller : Installer
{
    public override void InstallBindings(Container container)
    {
        var settings = container.Resolve<ContentLibrary>().Load<SaveSettings>(SaveSettings.Path);
        container.Bind<IStorageService>().To<EncryptedFileStorage>().WithArguments(settings).NonLazy();
        container.Bind<AutoSaveSystem>().NonLazy();
    }
}
