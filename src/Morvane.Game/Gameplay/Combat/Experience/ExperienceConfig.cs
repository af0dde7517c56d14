namespace Morvane;

public sealed class ExperienceConfig : DataAsset
{
    /// <summary>From a level to the experience that reaching it takes, counted from the level before.</summary>
    public MathFunction expForLevelsFunction = null!;

    /// <summary>From an enemy's level to its worth, for <see cref="DropExpForKilledEnemySystem"/>.</summary>
    public MathFunction? expForEnemyFunction;

    /// <summary>What <see cref="DropExpForKilledEnemySystem"/> drops.</summary>
    public Pickup? expPickup;

    /// <summary>Truncated, and held within the integer range.</summary>
    public int GetExpForLevel(int level) => int.CreateSaturating(expForLevelsFunction.GetValue(level));
}

public sealed class ExperienceInstaller : AssetInstaller
{
    public ExperienceConfig config = null!;

    public override void InstallBindings(Container container) => container.BindConfiguration(config);
}
