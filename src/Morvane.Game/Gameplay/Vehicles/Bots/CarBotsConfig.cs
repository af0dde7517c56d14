namespace Morvane;

/// <summary>What all rival cars share.</summary>
public sealed class CarBotsConfig : DataAsset
{
    /// <summary>The view of a rival's car.</summary>
    public Template carBotTemplate = null!;

    /// <summary>Played where any car is destroyed.</summary>
    public Template carDestroyedVFXTemplate = null!;

    /// <summary>Not read: each rival draws a car from the catalogue.</summary>
    public CarConfig? carBotCarConfig;

    /// <summary>Not read: the level says how many rivals there are.</summary>
    public int carBotsToSpawn;

    /// <summary>The side that the rivals fight on.</summary>
    public Team carBotTeam = null!;
}
