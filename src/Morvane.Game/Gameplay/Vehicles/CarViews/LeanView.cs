namespace Morvane;

/// <summary>Rolls the car's body by the angle at which the car slides.</summary>
public sealed class LeanView : EntityViewPart
{
    private const float SmoothingSeconds = 0.1f;

    /// <summary>The object that rolls, about its own origin.</summary>
    public Transform? leanView;

    private GameEntity? _entity;
    private float _roll;
    private float _velocity;

    public override void RegisterEventListeners(GameEntity entity) => _entity = entity;

    public override void UnregisterEventListeners(GameEntity entity)
    {
        (_entity, _roll, _velocity) = (null, 0f, 0f);
        leanView?.LocalRotation = Quaternion.Identity;
    }

    /// <returns>Degrees; positive while the car slides to its right.</returns>
    public float GetLean()
    {
        if (_entity is not { hasVelocity: true, hasCarMovementConfig: true })
            return 0f;

        var config = _entity.carMovementConfig.value;
        var slip = Transform.YawTowards(_entity.velocity.value.Normalized);
        var share = Scalar.Clamp01(MathF.Abs(slip) / config.maxLeanAngle);
        return Scalar.Sign(slip) * config.leanWhenSteering.Evaluate(share) * config.maxLeanAngle;
    }

    // Eased by frame, so that it is as smooth as the interpolated car under it.
    protected override void OnFrame()
    {
        if (_entity is null || leanView is null || Time.DeltaTime <= 0f)
            return;
        _roll = Smoothing.Damp(_roll, GetLean(), ref _velocity, SmoothingSeconds, Time.DeltaTime);

        // A positive turn about z lifts the right side, so the body banks into the bend.
        leanView.LocalRotation = Rotations.Euler(0f, 0f, _roll);
    }
}
