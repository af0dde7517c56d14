namespace Morvane;

/// <summary>One level of one weapon, a car's or an enemy's.</summary>
public abstract class Weapon : DataAsset
{
    /// <summary>The name shown to the player.</summary>
    public string weaponName = "";

    /// <summary>What the player is told about it.</summary>
    public string description = "";

    /// <summary>Its picture on the HUD and in choices. An enemy's weapon needs none.</summary>
    public Sprite? icon;

    /// <summary>Its level number, which the weapon entity takes over.</summary>
    public int level;

    /// <summary>The model mounted on the car. An enemy's weapon needs none.</summary>
    public Template? template;

    /// <summary>Played when an enemy with this weapon attacks.</summary>
    public SoundClip? attackSound;

    /// <summary>Its reach, in world units.</summary>
    public float attackRange;

    /// <summary>The health that one hit takes.</summary>
    public int damage;

    /// <summary>The chance of a critical hit, from 0 to 1. No attack rolls for one.</summary>
    public float criticalHitChance;

    /// <summary>The strength of a hit's push.</summary>
    public float knockback;

    /// <summary>Whether a ranged weapon holds its fire until a target is within reach.</summary>
    public bool requiresDefenderInRange = true;

    /// <summary>How fast an attack travels to its target, for aiming ahead.</summary>
    public abstract float GetTargetReachSpeed();

    /// <summary>Makes the weapon's entity, not yet equipped. Its level is always the asset's own.</summary>
    public virtual GameEntity CreateForOwner(Contexts contexts, GameEntity owner, int level)
    {
        var weaponEntity = contexts.game.CreateEntity();
        weaponEntity.AddWeapon(this);
        weaponEntity.AddLevel(this.level);
        weaponEntity.AddOwnerEntityId(owner.id.value);
        AddComponentsToCreatedEntity(weaponEntity);
        return weaponEntity;
    }

    public bool RandomIsCritical() => EngineRuntime.Current.Random.Value() < criticalHitChance;

    protected abstract void AddComponentsToCreatedEntity(GameEntity weaponEntity);

    public override void Validate(ContentReport report)
    {
        report.RequireNotNegative(attackRange);
        report.RequireNotNegative(damage);
        report.RequireInRange(criticalHitChance, 0f, 1f);
    }
}
