namespace Morvane;

/// <summary>An upgrade whose levels become a modifier component on the car.</summary>
public abstract class ModifierUpgradeConfig : BaseUpgradeConfig
{
    [Inject]
    private UpgradesService _upgradesService = null!;

    /// <summary>The modifier becomes the sum of the car's active upgrades of this kind, each at its own level.</summary>
    public sealed override void Apply(MetaEntity entity, int level)
    {
        var others = _upgradesService
            .GetMetaUpgradesOnEntity(entity)
            .Where(other =>
                other.isActive && other.upgrade.value != this && other.upgrade.value.GetType() == GetType()
            )
            .Sum(other => other.upgrade.value.GetValue(other.level.value, entity));
        SetModifier(entity, others + GetValue(level, entity));
    }

    protected abstract void SetModifier(MetaEntity car, float value);
}
