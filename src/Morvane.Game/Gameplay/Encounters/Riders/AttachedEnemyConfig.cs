namespace Morvane;

/// <summary>How firmly an enemy holds on to a car that it has climbed.</summary>
public sealed class AttachedEnemyConfig : DataAsset
{
    /// <summary>Its grip on climbing on; it falls off when that is used up.</summary>
    public float strength = 1f;

    /// <summary>Grip lost per second, by the car's speed.</summary>
    public Curve strengthBySpeedPerSec = null!;

    /// <summary>The speed from which the car's turning costs grip too.</summary>
    public float minSpeedFoTurning = 10f;

    /// <summary>Grip lost per second, by how well the car's velocity agrees with its facing.</summary>
    public Curve strengthByTurningPerSec = null!;

    /// <summary>Sounds for each of the rider's attacks.</summary>
    public List<ClipConfig> onAttackSFX = [];

    public override void Validate(ContentReport report) => report.RequirePositive(strength);
}
