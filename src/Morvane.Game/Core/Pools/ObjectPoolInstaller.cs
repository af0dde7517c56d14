namespace Morvane;

public sealed class ObjectPoolInstaller : SceneInstaller
{
    /// <summary>Empty for the shared manager, which is made at once. One with an id is made on demand.</summary>
    public string id = "";

    public override void InstallBindings(Container container)
    {
        var binding = container.Bind<IObjectPoolService>().To<ObjectPoolManager>().WithArguments(id);
        if (id.Length == 0)
            binding.NonLazy();
        else
            binding.WithId(id);
    }
}
