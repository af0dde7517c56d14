/*
 * Adds the steps in order: a wait restarts, counts down and ends in a spawn before pulls towards
 * cars are started and then advanced.
 */
namespace Morvane;

public sealed class PickupsSystem : InjectableFeature
{
    public PickupsSystem(Contexts contexts)
    {
        Add(new StartPickupSpawnPointCooldownSystem(contexts));
        Add(new DecreasePickupSpawnPointCooldownLeftSystem(contexts));
        Add(new SpawnPickupsOnPickupSpawnPointsSystem(contexts));
        Add(new DropPickupOrbSystem(contexts));
        Add(new TriggerPullingPickupsToClosestCarSystem(contexts));
        Add(new UpdatePullingPickupsToClosestSystem(contexts));
    }
}
