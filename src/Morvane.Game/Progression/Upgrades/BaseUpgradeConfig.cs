namespace Morvane;

/// <summary>An improvement to a car, taken in levels: chosen during a round, or bought for good.</summary>
public abstract class BaseUpgradeConfig : DataAsset
{
    /// <summary>The key of its saved level, also shown to the player and reported to analytics.</summary>
    public string id = null!;

    /// <summary>Its picture on cards and tiles.</summary>
    public Sprite icon = null!;

    /// <summary>What one level is worth, in the unit of the upgrade's kind.</summary>
    public float step;

    /// <summary>The number of levels; at the last it is no longer offered in a round.</summary>
    public int upgradeCount = 1;

    /// <summary>Coins for a permanent level, multiplied by the level already owned.</summary>
    public int price;

    /// <summary>Its chance to be offered at a level-up, relative to the car's other upgrades.</summary>
    public int weight;

    /// <summary>Gives a level's effect to a car of the round or of the garage.</summary>
    public void Apply(IEntity? entity, int level)
    {
        if (entity is GameEntity car)
            Apply(car, level);
        else if (entity is MetaEntity model)
            Apply(model, level);
    }

    public abstract void Apply(GameEntity entity, int level);

    public abstract void Apply(MetaEntity entity, int level);

    /// <summary>What a level is worth on a car: so many steps, unless the kind says otherwise.</summary>
    public float GetValue(int level, IEntity? entity) =>
        entity switch
        {
            GameEntity car => GetValue(level, car),
            MetaEntity model => GetValue(level, model),
            _ => 0f,
        };

    public virtual float GetValue(int level, GameEntity entity) => step * level;

    public virtual float GetValue(int level, MetaEntity entity) => step * level;

    public override void Validate(ContentReport report)
    {
        report.RequireNotEmpty(id);
        report.RequirePositive(upgradeCount);
        report.RequireNotNegative(price);
        report.RequirePositive(weight);
    }
}
