/*
 * Answers combat entities in the game context with numbers, effects and sounds. The number and the
 * hurt sound both react to DamageDealt, look the victim up through TargetDefenderOf, and do
 * nothing when the component they need is missing. They leave the hit entity as it is, whereas the
 * effect system marks its request for destruction once it has been played. The projectile sound
 * depends on the Destroy mark, so the entity must still carry its sound when that system runs.
 */
namespace Morvane;

/// <summary>Floats a number over the victim of each hit.</summary>
public sealed class ShowDamageDealtSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.DamageDealt)
{
    private const float Height = 4f;
    private const float Scatter = 0.2f;

    private static readonly Color DefaultColor = Color.White;
    private static readonly Color PlayerColor = new(1f, 0f, 0f);
    private static readonly Color CriticalColor = new(1f, 0.92156863f, 0.015686275f);

    [Inject]
    private CombatConfig _config = null!;

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    [Inject]
    private EngineRuntime _runtime = null!;

    protected override void Execute(GameEntity hit)
    {
        // The pattern fails on null too, so a hit without a defender shows no number.
        if (Game.TargetDefenderOf(hit) is not { hasPosition: true } defender)
            return;

        // Y is replaced rather than raised, so the number starts at height 4 whatever the
        // defender's own height. X then shifts by up to 0.2 either way, which keeps quick hits on
        // one victim from overlapping exactly.
        var place = defender.position.value with { Y = Height };
        place.X += _runtime.VisualRandom.Range(-Scatter, Scatter);
        // The critical test comes first, so a critical hit on the player is yellow, not red.
        var color =
            hit.isCritical ? CriticalColor
            : defender.isPlayer ? PlayerColor
            : DefaultColor;
        var label = _objectPoolService
            .Create(_config.damageDealtLabel, place, Quaternion.Identity)
            .Require<DamageDealtLabel>();
        // The cast drops the fraction: 7.9 damage is shown as 7. The label goes back to the pool
        // through its own callback when the tween ends.
        label.Play((int)hit.damage.value, isCritical: false, color, label.ReturnToPool);
    }
}

/// <summary>Plays the effect that a projectile's hit asks for.</summary>
public sealed class SpawnHitVFXSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.HitVFXRequest)
{
    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    protected override void Execute(GameEntity request)
    {
        _objectPoolService.PlayEffect(request.hitVFXRequest.template, request.hitVFXRequest.position);
        request.isDestroy = true;
    }
}

/// <summary>Plays one of the victim's sounds of being hurt.</summary>
public sealed class PlayDamageSoundSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.DamageDealt)
{
    [Inject(Id = SoundMonoInstaller.IngameId)]
    private SoundPlayer _soundPlayer = null!;

    protected override void Execute(GameEntity hit)
    {
        // Each read of the value draws a clip at random, so it is read just once per hit.
        if (Game.TargetDefenderOf(hit) is { hasDamageSound: true } defender)
            _soundPlayer.PlayClip(defender.damageSound.value, oneShot: true);
    }
}

/// <summary>Plays the sound of a projectile's end.</summary>
public sealed class PlayProjectilesDestructionSoundSystem(Contexts contexts)
    : EachMatchSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.Destroy, GameMatcher.Projectile, GameMatcher.DestructionSound)
    )
{
    [Inject(Id = SoundMonoInstaller.IngameId)]
    private SoundPlayer _soundPlayer = null!;

    protected override void Execute(GameEntity shot) =>
        _soundPlayer.PlayClip(shot.destructionSound.value, oneShot: true);
}
