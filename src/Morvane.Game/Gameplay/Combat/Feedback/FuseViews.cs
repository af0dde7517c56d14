namespace Morvane;

/// <summary>A part of an explosive enemy's view that shows whether its fuse burns.</summary>
public abstract class FuseViewPart : SceneBehaviour, IEventListener, ITimeLeftToSuicideListener
{
    private GameEntity? _weapon;

    public void RegisterEventListeners(GameEntity entity)
    {
        ShowBurning(false);
        _weapon = entity.hasEquippedWeapon ? entity.equippedWeapon.value : null;
        _weapon?.AddTimeLeftToSuicideListener(this);
    }

    public void UnregisterEventListeners(GameEntity entity) => _weapon?.RemoveListener(this);

    public void OnTimeLeftToSuicide(GameEntity entity, float value) => ShowBurning(true);

    protected abstract void ShowBurning(bool isBurning);

    protected override void OnDisabled() => ShowBurning(false);
}

/// <summary>Plays the emitter on its object.</summary>
public sealed class EnemyExplosionCharging : FuseViewPart
{
    protected override void ShowBurning(bool isBurning)
    {
        var emitter = Owner.Require<ParticleEmitter>();
        if (isBurning)
            emitter.Play();
        else
            emitter.Stop();
    }
}

/// <summary>Blends in the second layer of the animator on its object.</summary>
public sealed class EnemyExplosionChargingAnimationActivation : FuseViewPart
{
    private const int ChargingLayer = 1;

    protected override void ShowBurning(bool isBurning) =>
        Owner.Require<Animator>().SetLayerWeight(ChargingLayer, isBurning ? 1f : 0f);
}
