/*
 * Groups the systems of a round into one feature, which FixedStepSystems runs before the event
 * systems. Moving a line decides whether a later system sees a change in the same step or one step
 * late. A reactive system added here is also cleared, deactivated and activated with the group.
 */
namespace Morvane;

/// <summary>The rules of a round, in the order in which each fixed step applies them.</summary>
public sealed class GameplaySystems : InjectableFeature
{
    public GameplaySystems(Contexts contexts)
    {
        Add(new TimeSystem(contexts));
        Add(new TimerFixedStepSystem(contexts));
        Add(new UpdateLifeTimeLeftSystem(contexts));
        Add(new SlowmotionSystem(contexts));
        Add(new AISystem(contexts));
        Add(new CameraSystem(contexts));
        Add(new CarSystem(contexts));
        Add(new CarBotsSystem(contexts));
        Add(new PlayerSystem(contexts));
        Add(new ExperienceSystem(contexts));
        Add(new UpgradesSystems(contexts));
        Add(new LeaderboardSystem(contexts));
        Add(new VictoryPointsSystem(contexts));
        Add(new StagesSystem(contexts));
        Add(new MapSystem(contexts));
        Add(new WeaponsSystem(contexts));
        Add(new HealingPadSystem(contexts));
        Add(new MovementSystem(contexts));
        // Between movement and combat, so that it runs after this step's movement and combat can
        // use its results without a step's delay.
        Add(new CollisionsSystem(contexts));
        Add(new CombatSystem(contexts));
        Add(new CoinsSystem(contexts));
        Add(new PickupsSystem(contexts));
        Add(new ViewsSystem(contexts));
        Add(new SaveSystem(contexts));
        Add(new ResourceSystems(contexts));
    }
}
