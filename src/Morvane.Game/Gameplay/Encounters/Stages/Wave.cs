namespace Morvane;

/// <summary>The horde from one in-round level of the player onwards.</summary>
public sealed class Wave : IValidated
{
    /// <summary>The lowest level at which this wave can be chosen.</summary>
    public int levelToActivate;

    /// <summary>The zones that the wave keeps filled, each to the same amount.</summary>
    public List<SpawnZone> spawnZones = [];

    // A horde is split evenly over the arena's areas; a zone copied from another horde's line would leave
    // one side of the arena thinner, which no round shows plainly.
    public void Validate(ContentReport report)
    {
        for (var i = 1; i < spawnZones.Count; i++)
            report.Require(
                spawnZones[i].amount == spawnZones[0].amount,
                $"this zone holds {spawnZones[i].amount} where the wave's first zone holds {spawnZones[0].amount}; "
                    + "every zone of a wave must hold the same amount",
                $"spawnZones[{i}]"
            );
    }
}
