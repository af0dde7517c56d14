namespace Morvane;

public sealed class PlayerInstaller : AssetInstaller
{
    /// <summary>The player's view, team and account levels.</summary>
    public PlayerConfig config = null!;

    public override void InstallBindings(Container container)
    {
        container.BindConfiguration(config);
        container.Bind<PlayerService>();
    }
}
