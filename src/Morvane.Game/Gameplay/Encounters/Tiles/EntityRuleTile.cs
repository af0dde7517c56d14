/*
 * Lets a rule tile give its entity a role in the game through an optional strategy asset. One
 * strategy marks the tile's entity as an obstacle; the other records its position on the parent
 * entity as the player's spawn point.
 */
namespace Morvane.Tilemaps;

/// <summary>A rule tile whose entity means something to the game.</summary>
public sealed class EntityRuleTile : RuleTile
{
    /// <summary>Gives the entity that meaning.</summary>
    public OnTileEntityCreatedStrategy? onTileEntityCreatedStrategy;

    /// <summary>
    /// Without a strategy, the entity is left as it is.
    /// </summary>
    public void OnTileEntityCreated(GameEntity tileEntity, GameEntity parentEntity) =>
        onTileEntityCreatedStrategy?.OnTileEntityCreated(tileEntity, parentEntity);
}

public abstract class OnTileEntityCreatedStrategy : DataAsset
{
    public abstract void OnTileEntityCreated(GameEntity tileEntity, GameEntity parentEntity);
}

public sealed class OnWallTileEntityCreatedStrategy : OnTileEntityCreatedStrategy
{
    public override void OnTileEntityCreated(GameEntity tileEntity, GameEntity parentEntity) =>
        tileEntity.isObstacle = true;
}

public sealed class OnPlayerSpawnPointTileEntityCreatedStrategy : OnTileEntityCreatedStrategy
{
    /// <summary>
    /// The tile's entity needs its position before this call. If several such tiles share a parent,
    /// the last one handled decides.
    /// </summary>
    public override void OnTileEntityCreated(GameEntity tileEntity, GameEntity parentEntity) =>
        parentEntity.ReplacePlayerSpawnPoint(tileEntity.position.value);
}
