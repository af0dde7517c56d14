namespace Morvane;

public sealed class PlayerConfig : DataAsset
{
    /// <summary>The view of the player's car.</summary>
    public Template playerSceneObject = null!;

    /// <summary>Driven while the garage has no active car.</summary>
    public CarConfig playerStartingCar = null!;

    /// <summary>One of these is played when the player is hurt.</summary>
    public SoundClip[] playerDamageSounds = [];

    /// <summary>The sound of the player's car being wrecked.</summary>
    public SoundClip? playerDestructionSound;

    /// <summary>The side that the player fights on.</summary>
    public Team playerTeam = null!;

    /// <summary>The radius within which the player's weapons look for a target.</summary>
    public float aggroDistance;

    /// <summary>Whether the car drives at full speed however far the stick is pushed.</summary>
    public bool constantSpeed;

    /// <summary>Not read: each pickup has its own pulling distance.</summary>
    public float pickupPullRange;

    /// <summary>How fast pickups fly to the player, under a system that is not registered.</summary>
    public float pickupPullSpeed;

    /// <summary>From this speed on a car hurts by contact, and is safe from bites.</summary>
    public float damageDealingSpeedThreshold;

    /// <summary>The trophies that each account level takes.</summary>
    public List<int> accountThropyToLevel = [];

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(aggroDistance);
        report.RequireNotNegative(damageDealingSpeedThreshold);
        report.RequireNotEmpty(accountThropyToLevel);
    }
}
