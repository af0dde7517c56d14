/*
 * Links an enemy's entity with its animator in both directions. An attack request on the entity
 * sets the animator's trigger; when the animation reaches its hit, its event comes back by name,
 * flags the attack on the entity and plays the kind's sound. Projectile releases go to the
 * subscribers of OnProjectileReleased.
 */
namespace Morvane;

/// <summary>Starts an enemy's attack animation on request, and passes the animation's events on.</summary>
public sealed class EnemyAnimationEvents
    : SceneBehaviour,
        ISceneObjectEntity,
        IAttackRequestListener,
        IAnimationEventReceiver
{
    public readonly BetterEvent OnProjectileReleased = new();

    /// <summary>Left out, the one on this object.</summary>
    public Animator? animator;

    /// <summary>The animator's trigger that starts an attack.</summary>
    public string attackTrigger = "Attack";

    [Inject]
    private AudioService _audioService = null!;

    private GameEntity? _entity;

    public void OnEntityCreated(Contexts contexts, GameEntity entity)
    {
        _entity = entity;
        entity.AddAttackRequestListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameEntity entity) => _entity = null;

    public void OnAttackRequest(GameEntity entity) => animator?.SetTrigger(attackTrigger);

    public void OnAnimationEvent(string name)
    {
        // The event's name is taken from the method, so renaming OnEnemyAttack changes the name
        // that the animations must send.
        if (name == nameof(OnEnemyAttack))
            OnEnemyAttack();
        else if (name == "ProjectileReleased")
            OnProjectileReleased.Invoke();
    }

    protected override void OnCreated() => animator ??= Owner.Find<Animator>();

    private void OnEnemyAttack()
    {
        // An animation can reach its hit after the entity is gone or disabled; then there is
        // neither attack nor sound.
        if (_entity is not { IsEnabled: true })
            return;

        _entity.isAttack = true;
        if (_entity.hasEnemyConfig)
            _audioService.Play(_entity.enemyConfig.value.onAttackSFX, Transform.Position);
    }
}
