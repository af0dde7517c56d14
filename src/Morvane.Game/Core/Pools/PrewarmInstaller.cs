namespace Morvane;

public sealed class PrewarmInstaller : AssetInstaller
{
    /// <summary>What the pools make in advance.</summary>
    public PrewarmConfig config = null!;

    public override void InstallBindings(Container container) => container.BindInstance(config);
}
