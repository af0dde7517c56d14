namespace Morvane;

/// <summary>A part of a weapon's model, or of its owner's view, that answers each attack.</summary>
public abstract class AttackViewPart : EntityViewPart, ILastAttackTimeListener
{
    public override void RegisterEventListeners(GameEntity entity) => entity.AddLastAttackTimeListener(this);

    public void OnLastAttackTime(GameEntity entity, float value) => OnAttack(entity);

    protected abstract void OnAttack(GameEntity entity);
}

public sealed class LastAttackTimeAnimatorListener : AttackViewPart
{
    /// <summary>The trigger to set in the animator on its object.</summary>
    public string triggerParamName = "";

    protected override void OnAttack(GameEntity entity) =>
        Owner.Require<Animator>().SetTrigger(triggerParamName);
}

public sealed class EmitParticleOnShoot : AttackViewPart
{
    /// <summary>Particles per shot, from the emitter on its object.</summary>
    public int count = 1;

    protected override void OnAttack(GameEntity entity) => Owner.Require<ParticleEmitter>().Emit(count);
}

public sealed class LastAttackTimeListenerParticles : AttackViewPart
{
    public ParticleEmitter particleSystem = null!;

    /// <summary>Particles per attack.</summary>
    public int emitCount = 1;

    protected override void OnAttack(GameEntity entity) => particleSystem.Emit(emitCount);
}

public sealed class LastAttackTimeListenerTween : AttackViewPart
{
    public TweenAnimation animation = null!;

    protected override void OnAttack(GameEntity entity) => animation.Restart();
}

public sealed class AttackVfx : AttackViewPart
{
    public TweenAnimation tweenAnimation = null!;

    protected override void OnAttack(GameEntity entity) => tweenAnimation.Restart();
}

/// <summary>Plays the source on its object: once per shot, however many projectiles that has.</summary>
public sealed class PlaySoundOnShoot : AttackViewPart
{
    protected override void OnAttack(GameEntity entity)
    {
        if (Owner.Require<SoundSource>() is { clip: { } clip } source)
            source.PlayOneShot(clip);
    }
}
