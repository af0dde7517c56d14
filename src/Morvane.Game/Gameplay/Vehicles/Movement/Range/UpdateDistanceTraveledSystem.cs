/*
 * Sums the length of each step's displacement, so the total is path length: 3 units out and 3 back
 * add 6, not 0.
 */
namespace Morvane;

/// <summary>Adds this step's way to the distance covered.</summary>
public sealed class UpdateDistanceTraveledSystem(Contexts contexts)
    : EachMemberSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.DistanceTraveled, GameMatcher.PositionSnapshot)
    )
{
    protected override void Execute(GameEntity entity) =>
        entity.ReplaceDistanceTraveled(
            entity.distanceTraveled.value + entity.positionSnapshot.Displacement.Length()
        );
}
