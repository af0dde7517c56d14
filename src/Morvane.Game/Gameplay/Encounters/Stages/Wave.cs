namespace Morvane;

/// <summary>The horde from one in-round level of the player onwards.</summary>
public sealed class Wave
{
    /// <summary>The lowest level at which this wave can be chosen.</summary>
    public int levelToActivate;

    /// <summary>The zones that the wave keeps filled.</summary>
    public List<SpawnZone> spawnZones = [];
}
