namespace Morvane;

public sealed class PickupsConfig : DataAsset
{
    /// <summary>Not read.</summary>
    public float disappearAnimationTime;

    /// <summary>Not read.</summary>
    public float healthPickupInRoomChance;

    /// <summary>Not read.</summary>
    public Pickup? healthPickup;

    /// <summary>Not read.</summary>
    public Pickup? upgradeBoxPickup;

    /// <summary>Seconds that a pickup flies to the car that pulls it.</summary>
    public float timeToPull = 1f;

    /// <summary>How far the flight swings out from the car, over the pull taken as 0 to 1.</summary>
    public Curve pickupAnimation = null!;

    /// <summary>The radius of that swing.</summary>
    public float positionVariation = 3f;

    /// <summary>Seconds that a spawn point waits before each pickup.</summary>
    public float spawnerFirstSpawnDelay;

    /// <summary>Takes over after the first wait, on a spawn point that is marked for it. None is.</summary>
    public float spawnerCooldown;

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(timeToPull);
        report.RequirePositive(spawnerFirstSpawnDelay);
        report.Require(
            pickupAnimation.Evaluate(1f) == 0f,
            "pickupAnimation must end at 0, or pickups never reach the car"
        );
    }
}

public sealed class PickupsInstaller : AssetInstaller
{
    public PickupsConfig config = null!;

    public override void InstallBindings(Container container) => container.BindConfiguration(config);
}
