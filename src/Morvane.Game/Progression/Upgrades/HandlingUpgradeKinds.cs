namespace Morvane;

/// <summary>
/// An upgrade that divides a range of the car's handling into <c>upgradeCount</c> steps. Level 0 is already worth one.
/// </summary>
public abstract class HandlingUpgradeConfig : ModifierUpgradeConfig
{
    public sealed override float GetValue(int level, GameEntity entity) =>
        ValueFor(entity.carConfig.value, level);

    public sealed override float GetValue(int level, MetaEntity entity) =>
        ValueFor(entity.carConfig.value, level);

    protected abstract float RangeOf(CarMovementConfig handling);

    /// <summary>What this level adds to the one before.</summary>
    protected float GainAt(int level, GameEntity car) => GetValue(level, car) - GetValue(level - 1, car);

    private float ValueFor(CarConfig car, int level)
    {
        // Kept in the asset, where the upgrade's card reads it.
        step = RangeOf(car.carMovementConfig) / upgradeCount;
        return step * (Math.Max(level, 0) + 1);
    }
}

/// <summary>Raises the car's top speed.</summary>
public sealed class MaxSpeedUpgradeConfig : HandlingUpgradeConfig
{
    public override void Apply(GameEntity entity, int level) =>
        entity.ReplaceMaxSpeedModifier(
            entity.hasMaxSpeedModifier
                ? entity.maxSpeedModifier.value + GainAt(level, entity)
                : GetValue(level, entity)
        );

    protected override float RangeOf(CarMovementConfig handling) =>
        handling.maxVelocity.Y - handling.maxVelocity.X;

    protected override void SetModifier(MetaEntity car, float value) => car.ReplaceMaxSpeedModifier(value);
}

/// <summary>Makes the car pick up speed sooner.</summary>
public sealed class AccelerationUpgradeConfig : HandlingUpgradeConfig
{
    public override void Apply(GameEntity entity, int level) =>
        entity.ReplaceAccelerationModifier(
            entity.hasAccelerationModifier
                ? entity.accelerationModifier.value + GainAt(level, entity)
                : GetValue(level, entity)
        );

    protected override float RangeOf(CarMovementConfig handling) => handling.maxSpeedForward;

    protected override void SetModifier(MetaEntity car, float value) =>
        car.ReplaceAccelerationModifier(value);
}
