/*
 * Adds the car systems in three groups: the driving stages, the catalogue, then the sounds.
 */
namespace Morvane;

/// <summary>Drives every car, keeps the catalogue and plays the cars' big moments.</summary>
public sealed class CarSystem : InjectableFeature
{
    public CarSystem(Contexts contexts)
    {
        // This stage adds crossUp to a new car, and the other driving stages read it without
        // checking, so it has to stay first.
        Add(new CheckCarGroundSystem(contexts));
        Add(new CheckCrossUpSystem(contexts));
        Add(new CalculateCarVelocitiesSystem(contexts));
        Add(new CarSteeringSystem(contexts));
        Add(new CalculateGroundedVelocitySystem(contexts));

        Add(new InitMetaCarSystem(contexts));
        Add(new SaveMetaCarSystem(contexts));
        Add(new SelectActiveCarSystem(contexts));
        Add(new SendCarSelectedAnalyticsEventSystem(contexts));

        Add(new CarKillSfxSystem(contexts));
        Add(new CarLevelSfxSystem(contexts));
    }
}
