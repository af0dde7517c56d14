/*
 * Gives behaviour trees the state of the game and of an entity's target, worked out in each
 * getter. IEntityBound sets Entity when the view is linked and clears it when the entity is
 * destroyed. Without an entity the property patterns do not match, so reads give false or null
 * instead of throwing.
 */
namespace Morvane;

// These read the game when asked, so a pooled view never carries an old answer.

public sealed class GameOverVariable : BoolVariable
{
    [Inject]
    private GameStateService _gameStateService = null!;

    public override bool Value => _gameStateService.CurrentState == GameState.GameOver;
}

public abstract class EntityBoolVariable : BoolVariable, IEntityBound
{
    public GameEntity? Entity { get; set; }
}

public sealed class HasTargetVariable : EntityBoolVariable
{
    public override bool Value => Entity is { hasTarget: true, target.value: not null };
}

public sealed class IsAttachedToTargetVariable : EntityBoolVariable
{
    public override bool Value => Entity is { hasAttachedTarget: true };
}

public sealed class IsTargetKilledVariable : EntityBoolVariable
{
    /// <summary>
    /// Also false when there is no target, so false alone does not mean that a living target
    /// exists.
    /// </summary>
    public override bool Value => Entity is { hasTarget: true, target.value.isKilled: true };
}

/// <summary>Writing it kills or revives the entity.</summary>
public sealed class IsKilledVariable : EntityBoolVariable
{
    public override bool Value
    {
        get => Entity is { isKilled: true };
        // A read without an entity gives false, but a write would have nowhere to go, so it
        // throws.
        set =>
            (
                Entity
                ?? throw new InvalidOperationException(
                    $"'{key}' cannot be written before its view has an entity."
                )
            ).isKilled = value;
    }
}

public sealed class TargetTransformVariable : TransformVariable, IEntityBound
{
    public GameEntity? Entity { get; set; }

    /// <summary>
    /// A target without a transform gives null too, on which LookAtLeaf and MoveNavmeshAgent fail.
    /// </summary>
    public override Transform? Value =>
        Entity is { hasTarget: true, target.value: { hasTransform: true } target }
            ? target.transform.instance
            : null;
}
