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

    /// <summary>Launches one projectile. It flies level, whatever the slope of the direction.</summary>
    public virtual GameEntity Create(
        Contexts contexts,
        float projectileSpeed,
        int attackerEntityId,
        Team team,
        float damage,
        Vector3 spawnPosition,
        Vector3 movementDirection,
        float range
    )
    {
        var direction = movementDirection with { Y = 0f };
        var entity = contexts.game.CreateEntity();
        entity.AddProjectile(this);
        entity.AddDamage(damage);
        entity.AddRange(range);
        entity.AddPosition(spawnPosition);
        entity.AddStartPosition(spawnPosition);
        entity.AddMovementDirection(direction);
        entity.AddRotation(new Vector3(0f, Scalar.Repeat(direction.Yaw, 360f), 0f));
        entity.AddMaxSpeed(projectileSpeed);
        entity.AddSpeed(projectileSpeed);
        entity.AddOwnerEntityId(attackerEntityId);
        entity.AddTeam(team);
        entity.AddCreationTime(EngineRuntime.Current.Time.ScaledTime);
        if (setDirectionTowardsDefenderSystem)
            AddHoming(entity);
        if (destructionSound is not null)
            entity.AddDestructionSound(destructionSound);
        entity.AddLoadViewRequest(template);
        AddLimits(entity);
        return entity;
    }

    public override void Validate(ContentReport report)
    {
        if (destroyAfterTime)
            report.RequirePositive(destroyAfterTimeSeconds);
        if (destroyAfterDistance)
            report.RequirePositive(destroyAfterDistanceUnits);
    }

    private void AddHoming(GameEntity entity)
    {
        entity.isSetDirectionTowardsDefender = true;
        entity.AddMaxRotationSpeed(maxRotationSpeed);
        entity.AddRotationForceAngles(maxRotationAngles);
        entity.isAimAhead = isAimingAhead;
        entity.isKeepLookingForTargetDefender = keepLookingForTargetDefender;
        entity.isIsMovementDirectionRotationDependent = true;
    }

    private void AddLimits(GameEntity entity)
    {
        if (destroyAfterTime)
            entity.AddLifeTimeLeft(destroyAfterTimeSeconds);
        if (destroyAfterDistance)
        {
            entity.AddDestroyAfterDistance(destroyAfterDistanceUnits);
            entity.AddDistanceTraveled(0f);
        }
    }
}
