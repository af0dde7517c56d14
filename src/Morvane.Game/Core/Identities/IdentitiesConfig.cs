namespace Morvane;

/// <summary>The drivers of a round.</summary>
public sealed class IdentitiesConfig : DataAsset
{
    /// <summary>Who the player is.</summary>
    public IdentityConfig playerIdentity = null!;

    /// <summary>The rivals, in starting order. A round has no more rivals than are listed.</summary>
    public IdentityConfig[] deliveryCarsIdentities = [];
}

public sealed class IdentitiesConfigInstaller : AssetInstaller
{
    /// <summary>The player and the rivals.</summary>
    public IdentitiesConfig config = null!;

    public override void InstallBindings(Container container) => container.BindConfiguration(config);
}
