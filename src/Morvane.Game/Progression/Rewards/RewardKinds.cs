namespace Morvane;

/// <summary>Unlocks a car.</summary>
public sealed class CarReward : Reward
{
    /// <summary>The car.</summary>
    public CarConfig car = null!;

    [Inject]
    private MetaCarService _metaCarService = null!;

    public override void Claim() => _metaCarService.UnlockCar(car);
}

/// <summary>Pays an amount of a currency.</summary>
public sealed class ResourceReward : Reward
{
    /// <summary>The currency.</summary>
    public ResourceConfig resourceType = null!;

    /// <summary>How much of it.</summary>
    public int resourceAmount;

    [Inject]
    private ResourceService _resourceService = null!;

    public override void Claim() => _resourceService.Add(resourceType, resourceAmount);

    public override void Validate(ContentReport report) => report.RequirePositive(resourceAmount);
}
