namespace Morvane;

/// <summary>One kind of zombie.</summary>
public sealed partial class Enemy : DataAsset
{
    /// <summary>Its view.</summary>
    public Template template = null!;

    /// <summary>The effect played where it dies.</summary>
    public Template? destructionTemplate;

    /// <summary>Its remains after an explosion; shown only if it has no others.</summary>
    public Template? explosionDestructionTemplate;

    /// <summary>Its hit points.</summary>
    public int health;

    /// <summary>Its top speed, in units per second.</summary>
    public int speed;

    /// <summary>What it attacks with; the first is equipped.</summary>
    public List<Weapon> weapons = [];

    /// <summary>Seconds that it aims before each shot.</summary>
    public float aimingTime;

    /// <summary>Nearer to its target than this, it looks for a new place to stand.</summary>
    public float minDistanceToTarget;

    /// <summary>The distance that it prefers to attack from.</summary>
    public float optimalDistanceToTarget;

    /// <summary>Its first attack waits a random time of up to this many seconds.</summary>
    public float firstAttackMaxDelay;

    /// <summary>Not read.</summary>
    public bool isRunningOnHit;

    /// <summary>What it may leave behind.</summary>
    public DropTable? dropTable;

    /// <summary>Whether it counts as a boss.</summary>
    public bool isBoss;

    /// <summary>
    /// The experience it is worth to a system that is not registered; in play, orbs come from the drop
    /// table.
    /// </summary>
    public int expForKill = 1;

    /// <summary>The least room that it keeps around itself in a crowd.</summary>
    public float avoidanceRadius = 1f;

    /// <summary>The range of a random addition to that room, so that crowds look uneven.</summary>
    public Vector2 avoidanceVariation = new(0.3f, 0.9f);

    /// <summary>Carried on the entity, but not read.</summary>
    public float healthBarHeight = 3.5f;

    /// <summary>Lets it climb onto cars.</summary>
    public AttachedEnemyConfig? attachedEnemyConfig;

    /// <summary>The effect when it is killed by being thrown off an overloaded car.</summary>
    public Template? killParticleTemplate;

    /// <summary>Sounds for its death.</summary>
    public List<ClipConfig> onKillSFX = [];

    /// <summary>Sounds for each hit of its attack animation.</summary>
    public List<ClipConfig> onAttackSFX = [];

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(health);
        report.RequireNotNegative(speed);
        report.Require(
            minDistanceToTarget <= optimalDistanceToTarget,
            "minDistanceToTarget must not exceed optimalDistanceToTarget"
        );
    }
}
