namespace Morvane;

/// <summary>Tells the animator on its object how fast the entity moves across and along its line of aim.</summary>
public sealed class AimToVelocityRotationAnimationListener
    : EntityViewPart,
        IAimToDirectionRotationListener,
        IVelocityListener
{
    /// <summary>The animator parameter that takes the sideways speed.</summary>
    public string xValName = null!;

    /// <summary>The animator parameter that takes the forward speed.</summary>
    public string yValName = null!;

    private Animator _animator = null!;
    private int _sideways;
    private int _forward;

    public override void RegisterEventListeners(GameEntity entity)
    {
        _animator = Owner.Require<Animator>();
        _sideways = Animator.Hash(xValName);
        _forward = Animator.Hash(yValName);
        entity.AddAimToDirectionRotationListener(this);
        entity.AddVelocityListener(this);
    }

    public void OnAimToDirectionRotation(GameEntity entity, float value) => Show(entity);

    public void OnVelocity(GameEntity entity, Vector3 value) => Show(entity);

    private void Show(GameEntity entity)
    {
        if (!entity.hasSpeed || !entity.hasAimToDirectionRotation)
            return;

        var (sin, cos) = MathF.SinCos(entity.aimToDirectionRotation.value * Scalar.DegreesToRadians);
        _animator.SetFloat(_sideways, -entity.speed.value * sin);
        _animator.SetFloat(_forward, entity.speed.value * cos);
    }
}
