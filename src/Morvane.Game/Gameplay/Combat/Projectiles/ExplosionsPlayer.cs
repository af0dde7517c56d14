/*
 * Plays a pooled effect for each explosion it hears of. Injection creates the effect list and
 * registers the listener, so it must come before any frame or explosion. Each frame returns
 * expired effects to the pool, and destruction returns the rest.
 */
namespace Morvane;

/// <summary>Shows every explosion of the round.</summary>
public sealed class ExplosionsPlayer : SceneBehaviour, IAnyExplosionListener
{
    private const float Height = 0.1f;

    /// <summary>Shown unless the owner's weapon has an effect of its own.</summary>
    public Template defaultExplosionTemplate = null!;

    /// <summary>Seconds of game time until an effect goes back to the pool.</summary>
    public float explosionLifeTime;

    private Contexts _contexts = null!;
    private TimedEffects _effects = null!;

    [Inject]
    public void Inject(Contexts contexts, IObjectPoolService objectPoolService)
    {
        _contexts = contexts;
        _effects = new TimedEffects(objectPoolService);
        contexts.Listen(this).ToGame(entity => entity.AddAnyExplosionListener(this));
    }

    public void OnAnyExplosion(GameEntity entity)
    {
        // Looks at what the owner holds now, not at the weapon stored on the explosion. An owner
        // that is gone or unarmed leads to the default effect.
        var weapon = _contexts.game.OwnerOf(entity) is { hasEquippedWeapon: true } owner
            ? owner.equippedWeapon.value
            : null;
        var template = weapon is { hasExplosionTemplate: true } ? weapon.explosionTemplate.value : null;
        _effects.Spawn(
            template ?? defaultExplosionTemplate,
            entity.position.value with
            {
                Y = Height,
            },
            Time.ScaledTime
        );
    }

    public override void Validate(ContentReport report) => report.RequirePositive(explosionLifeTime);

    /// <summary>
    /// At time 10 with a lifetime of 2, effects spawned before 8 are returned.
    /// </summary>
    protected override void OnFrame() => _effects.RetireSpawnedBefore(Time.ScaledTime - explosionLifeTime);

    protected override void OnDestroyed() => _effects.RetireAll();
}
