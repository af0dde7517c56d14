namespace Morvane;

public sealed class HealingPadConfig : DataAsset
{
    /// <summary>Health that a car on a pad regains at each tick.</summary>
    public int healingAmountPerHeal = 5;

    /// <summary>Real seconds between ticks.</summary>
    public float tickTime = 1f;

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(healingAmountPerHeal);
        report.RequirePositive(tickTime);
    }
}

public sealed class HealingPadConfigInstaller : AssetInstaller
{
    public HealingPadConfig config = null!;

    public override void InstallBindings(Container container) => container.BindConfiguration(config);
}
