namespace Morvane;

/// <summary>A widget that follows the player's car, in every round.</summary>
public abstract class PlayerCarView : LocalizedView
{
    [Inject]
    private Contexts _contexts = null!;

    protected override void OnCreated() => _contexts.Listen(this).ToPlayer(Watch);

    /// <summary>Adds the widget's listeners to a new car, and shows its present values.</summary>
    protected abstract void Watch(GameEntity player);

    protected override void Refresh() { }

    /// <summary>How far the car is on the way to its next level, from 0 to 1.</summary>
    protected static float ExperienceShare(GameEntity car) =>
        car is { hasExperience: true, hasNextLevelExperience: true, nextLevelExperience.value: > 0 }
            ? Scalar.Clamp01((float)car.experience.value / car.nextLevelExperience.value)
            : 0f;

    protected static float HealthShare(GameEntity car) =>
        car.maxHealth.value > 0f ? Scalar.Clamp01(car.health.value / car.maxHealth.value) : 0f;
}
