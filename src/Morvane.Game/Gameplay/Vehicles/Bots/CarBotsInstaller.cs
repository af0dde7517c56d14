namespace Morvane;

public sealed class CarBotsInstaller : AssetInstaller
{
    /// <summary>The rivals' view and team.</summary>
    public CarBotsConfig config = null!;

    public override void InstallBindings(Container container) => container.BindConfiguration(config);
}
