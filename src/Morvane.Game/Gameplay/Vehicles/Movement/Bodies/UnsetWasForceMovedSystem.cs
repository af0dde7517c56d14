namespace Morvane;

/// <summary>Ends each teleport, once the rest of the movement pass has seen it.</summary>
public sealed class UnsetWasForceMovedSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.WasForceMoved)
{
    protected override void Execute(GameEntity entity) => entity.isWasForceMoved = false;
}
