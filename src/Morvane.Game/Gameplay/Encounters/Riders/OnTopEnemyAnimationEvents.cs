/*
 * Passes the hit moment of a rider's attack animation on to the entity as a flag, which
 * AttachedEnemyAttackSystem clears and turns into a strike on the car.
 */
namespace Morvane;

/// <summary>Turns the hit of a rider's attack animation into damage and a sound.</summary>
public sealed class OnTopEnemyAnimationEvents : SceneBehaviour, ISceneObjectEntity, IAnimationEventReceiver
{
    [Inject]
    private AudioService _audioService = null!;

    private GameEntity? _entity;

    public void OnEntityCreated(Contexts contexts, GameEntity entity) => _entity = entity;

    public void OnEntityDestroyed(Contexts contexts, GameEntity entity) => _entity = null;

    public void OnAnimationEvent(string name)
    {
        if (name != "OnTopEnemyAttack" || _entity is not { IsEnabled: true })
            return;

        // Set before the config is looked at, so a rider without one still hits, only silently.
        _entity.isOnTopAttackRequest = true;
        if (_entity is { hasEnemyConfig: true, enemyConfig.value.attachedEnemyConfig: { } config })
            _audioService.Play(config.onAttackSFX, Transform.Position);
    }
}
