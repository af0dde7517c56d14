namespace Morvane;

/// <summary>
/// A kind of shot: how it looks, steers and ends. Its speed and damage come from the weapon.
/// </summary>
public class Projectile : DataAsset
{
    /// <summary>The projectile's view.</summary>
    public Template template = null!;

    /// <summary>The effect played where it hits.</summary>
    public Template? hitVFXTemplate;

    /// <summary>Played when it ends, by a hit or otherwise.</summary>
    public SoundClip? destructionSound;

    /// <summary>Whether it homes on a target.</summary>
    public bool setDirectionTowardsDefenderSystem;

    /// <summary>Whether a homing projectile leads its target.</summary>
    public bool isAimingAhead;

    /// <summary>Whether it has a lifetime.</summary>
    public bool destroyAfterTime;

    /// <summary>That lifetime.</summary>
    public float destroyAfterTimeSeconds;

    /// <summary>Whether it has a travel limit.</summary>
    public bool destroyAfterDistance;

    /// <summary>That limit.</summary>
    public float destroyAfterDistanceUnits;

    /// <summary>Degrees per second that a homing projectile can turn.</summary>
    public float maxRotationSpeed;

    /// <summary>Degrees that a homing projectile can turn over its whole flight.</summary>
    public float maxRotationAngles;

    /// <summary>Not read.</summary>
    public float knockbackPower;

    /// <summary>Whether a homing projectile picks its target anew in every step.</summary>
    public bool keepLookingForTargetDefender;

    /// <summary>Sounds for the end of the weapon's range, under a system that is not registered.</summary>
    public List<ClipConfig> afterReachingRangeSFX = [];

    /// <summary>Sounds for a hit, played where it lands.</summary>
    public List<ClipConfig> onHitSFX = [];

    public override void Validate(ContentReport report)
    {
        if (destroyAfterTime)
            report.RequirePositive(destroyAfterTimeSeconds);
        if (destroyAfterDistance)
            report.RequirePositive(destroyAfterDistanceUnits);
    }
}
