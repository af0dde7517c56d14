namespace Morvane;

/// <summary>Adds hit points. In a round, level n adds n steps to what the earlier levels gave.</summary>
public sealed class HealthUpgradeConfig : ModifierUpgradeConfig
{
    public override void Apply(GameEntity entity, int level) =>
        entity.ReplaceHealthModifier(
            (entity.hasHealthModifier ? entity.healthModifier.value : 0f) + GetValue(level, entity)
        );

    protected override void SetModifier(MetaEntity car, float value) => car.ReplaceHealthModifier(value);
}

/// <summary>Makes orbs worth more; a step of 0.1 is a tenth. Levels add up as those of health do.</summary>
public sealed class ExperienceUpgradeConfig : ModifierUpgradeConfig
{
    public override void Apply(GameEntity entity, int level) =>
        entity.ReplaceExperienceModifier(
            (entity.hasExperienceModifier ? entity.experienceModifier.value : 0f) + GetValue(level, entity)
        );

    protected override void SetModifier(MetaEntity car, float value) => car.ReplaceExperienceModifier(value);
}

/// <summary>Fits the next level of the car's first weapon. It cannot be permanent.</summary>
public sealed class WeaponUpgradeConfig : BaseUpgradeConfig
{
    [Inject]
    private WeaponsService _weaponsService = null!;

    public override void Apply(GameEntity entity, int level) =>
        _weaponsService.UpgradeWeaponForEntity(entity, level);

    public override void Apply(MetaEntity entity, int level) { }
}
