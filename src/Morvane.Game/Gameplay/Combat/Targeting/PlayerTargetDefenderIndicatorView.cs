/*
 * Keeps a marker on the player's target by listening on two levels. The player's target id and the
 * game state decide whom to mark, while the marked enemy itself reports its death and its
 * movement. Every change goes through Mark, which keeps _target, the subscriptions and the
 * indicator in step.
 */
namespace Morvane;

/// <summary>The marker under the enemy that the player's weapons aim at.</summary>
public sealed class PlayerTargetDefenderIndicatorView
    : SceneBehaviour,
        ITargetDefenderEntityIdListener,
        IKilledListener,
        IInterpolatedPositionListener,
        IAnyGameStateListener
{
    /// <summary>Shown while there is a living target.</summary>
    public SceneObject indicator = null!;

    private Contexts _contexts = null!;
    private GameEntity? _target;

    [Inject]
    public void Inject(Contexts contexts)
    {
        _contexts = contexts;
        contexts
            .Listen(this)
            .ToPlayer(player => player.AddTargetDefenderEntityIdListener(this))
            .ToMeta(entity => entity.AddAnyGameStateListener(this));
    }

    /// <summary>
    /// An id whose entity is gone, has no health or is already killed counts as no target.
    /// </summary>
    public void OnTargetDefenderEntityId(GameEntity entity, int value) =>
        Mark(
            _contexts.game.GetEntityWithId(value) is { hasHealth: true, isKilled: false } target
                ? target
                : null
        );

    public void OnKilled(GameEntity entity) => Mark(null);

    public void OnInterpolatedPosition(GameEntity entity, Vector3 value) => Transform.Position = value;

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
            Mark(null);
    }

    /// <summary>
    /// Mark(null) would return early here because _target is still null, so the indicator is hidden
    /// directly.
    /// </summary>
    protected override void OnCreated() => indicator.SetActive(false);

    protected override void OnDestroyed() => _target?.RemoveListener(this);

    private void Mark(GameEntity? target)
    {
        // A repeated target must stop here, or it would be subscribed to a second time.
        if (target == _target)
            return;

        // Must come before _target is overwritten; otherwise the old enemy's death would hide the
        // marker of the new one.
        _target?.RemoveListener(this);
        _target = target;
        indicator.SetActive(target is not null);
        if (target is null)
            return;

        target.AddKilledListener(this);
        target.AddInterpolatedPositionListener(this);
        // Places the marker at once instead of leaving it at the old enemy until the next
        // interpolated position.
        Transform.Position = target.position.value;
    }
}
