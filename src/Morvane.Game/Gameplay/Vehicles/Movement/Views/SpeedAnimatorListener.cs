namespace Morvane;

/// <summary>Feeds the entity's speed to the animator on its object.</summary>
public sealed class SpeedAnimatorListener : EntityViewPart, ISpeedListener
{
    /// <summary>The animator parameter that takes the speed, in units per second.</summary>
    public string floatParamName = null!;

    private Animator _animator = null!;
    private int _parameter;

    public override void RegisterEventListeners(GameEntity entity)
    {
        _animator = Owner.Require<Animator>();
        _parameter = Animator.Hash(floatParamName);
        entity.AddSpeedListener(this);
        if (entity.hasSpeed)
            OnSpeed(entity, entity.speed.value);
    }

    public void OnSpeed(GameEntity entity, float value) => _animator.SetFloat(_parameter, value);
}
