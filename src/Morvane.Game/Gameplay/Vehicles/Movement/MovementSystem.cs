/*
 * Adds the systems in the order in which they depend on each other's results. Travel goals set
 * directions before velocities are made, and bodies receive velocities or teleports before the
 * world steps. Positions are then read back, and snapshots and distances build on them.
 */
namespace Morvane;

/// <summary>
/// The movement pass: turns intents into velocities, steps the physics world once, and reads the result
/// back.
/// </summary>
public sealed class MovementSystem : InjectableFeature
{
    public MovementSystem(Contexts contexts)
    {
        // Shared by both path systems, so that an array given up in one can be reused in the
        // other.
        var paths = new PathPool();

        Add(new StopKnockbackSystem(contexts));
        Add(new FollowSystem(contexts));
        Add(new CalculatePathSystem(contexts, paths));
        Add(new MoveOnPathSystem(contexts, paths));
        Add(new MoveToTargetEntitySystem(contexts));
        Add(new UpdateVelocitySystem(contexts));
        Add(new UpdateRigidbodyVelocitySystem(contexts));
        Add(new ApplyForceMovedPositionToRigidbodySystem(contexts));
        Add(new SimulatePhysicsSystem(contexts));
        Add(new SetPositionFromRigidbodySystem(contexts));
        // Needs the position just read back, and the teleport flag still set.
        Add(new UpdatePositionSnapshotSystem(contexts));
        Add(new UpdateMovedVelocitySystem(contexts));
        Add(new UpdateDistanceTraveledSystem(contexts));
        Add(new DestroyAfterDistanceTraveledSystem(contexts));
        Add(new DampenSpeedSystem(contexts));
        Add(new UpdateMaxSpeedSystem(contexts));
        Add(new SetMovementDirectionOnDefenderSystem(contexts));
        Add(new SetAimTargetPositionSystem(contexts));
        Add(new SetAimToDirectionRotationSystem(contexts));
        Add(new RotateSystem(contexts));
        Add(new UpdateRotationSnapshotSystem(contexts));
        Add(new UpdateTargetPositionProgressSystem(contexts));
        Add(new DestroyOnTargetPositionReachedSystem(contexts));
        // Stays last, because the body and snapshot systems above read the flag that it clears.
        Add(new UnsetWasForceMovedSystem(contexts));
    }
}
