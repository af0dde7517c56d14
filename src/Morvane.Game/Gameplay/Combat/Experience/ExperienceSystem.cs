/*
 * Levels are bought with experience: LevelUpSystem raises the level and takes the price, then
 * UpdateNextLevelExperienceSystem reacts to the new level by setting the next price. The order
 * matters, because the payment must use the old price. Experience left over is kept and can pay
 * for another level in a later step.
 */
using System.Globalization;

namespace Morvane;

public sealed class ExperienceSystem : InjectableFeature
{
    public ExperienceSystem(Contexts contexts)
    {
        Add(new LevelUpSystem(contexts));
        Add(new UpdateNextLevelExperienceSystem(contexts));
    }
}

/// <summary>Raises a car by one level per step, for as long as its experience pays for it.</summary>
public sealed class LevelUpSystem(Contexts contexts) : EachMatchSystem(contexts, GameMatcher.Experience)
{
    [Inject]
    private AnalyticsService _analyticsService = null!;

    [Inject]
    private IHapticFeedbackService _hapticService = null!;

    protected override void Execute(GameEntity car)
    {
        // Experience equal to the price is enough; a car without a level or a price is skipped.
        if (
            !car.hasLevel
            || !car.hasNextLevelExperience
            || car.experience.value < car.nextLevelExperience.value
        )
            return;

        car.ReplaceLevel(car.level.value + 1);
        if (car.hasLevelUpVFX)
            car.levelUpVFX.value.Play();
        // With 25 experience and a price of 10, 15 remain; replacing the component also triggers
        // this system again, which checks them against the new price.
        car.ReplaceExperience(car.experience.value - car.nextLevelExperience.value);
        // Other cars level up too, but only the player's are logged and felt.
        if (!car.isPlayer)
            return;

        var level = car.level.value.ToString(CultureInfo.InvariantCulture);
        _analyticsService.LogCustomEvent(AnalyticEventKeys.ingameUpgradeSelected, "level", level);
        _hapticService.Haptic(HapticFeedbcakType.HeavyImpact);
    }
}

/// <summary>Sets the price of a car's next level.</summary>
public sealed class UpdateNextLevelExperienceSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.Level)
{
    [Inject]
    private ExperienceConfig _config = null!;

    /// <summary>
    /// Reacts to any change of level, including the first, so at level 1 the price is that of
    /// reaching level 2.
    /// </summary>
    protected override void Execute(GameEntity entity)
    {
        // Weapons have levels too.
        if (entity.hasExperience)
            entity.ReplaceNextLevelExperience(_config.GetExpForLevel(entity.level.value + 1));
    }
}
