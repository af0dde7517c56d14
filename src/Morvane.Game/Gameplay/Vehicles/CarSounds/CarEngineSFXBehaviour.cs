/*
 * Drives the engine loop's volume by the car's speed as a share of its top speed. The max-speed
 * and velocity events store their values, and both then recompute the volume from the pair. The
 * base class owns the loop and the easing.
 */
namespace Morvane;

/// <summary>The engine, which swells with speed.</summary>
public sealed class CarEngineSFXBehaviour : BaseCarSFXBehaviour, IMaxSpeedListener, IVelocityListener
{
    private float _maxSpeed = float.MaxValue;
    private float _speed;

    public override void RegisterEventListeners(GameEntity entity)
    {
        base.RegisterEventListeners(entity);
        entity.AddMaxSpeedListener(this);
        entity.AddVelocityListener(this);
        if (entity.hasMaxSpeed)
            _maxSpeed = entity.maxSpeed.value;
    }

    public override void UnregisterEventListeners(GameEntity entity)
    {
        base.UnregisterEventListeners(entity);
        _maxSpeed = float.MaxValue;
        _speed = 0f;
    }

    public void OnMaxSpeed(GameEntity entity, float value)
    {
        _maxSpeed = value;
        UpdateVolume();
    }

    public void OnVelocity(GameEntity entity, Vector3 value)
    {
        _speed = value.Length();
        UpdateVolume();
    }

    protected override List<ClipConfig> GetClipConfigs(CarConfig config) => config.engineSFX;

    private void UpdateVolume()
    {
        if (Sound is not { } sound)
            return;

        // A car that has been slowed down should sound slow, even though it is at its limit.
        var topSpeed = MathF.Max(_maxSpeed, CarConfig.carMovementConfig.maxVelocity.X);
        // With a limit of 10 and a configured maximum of 40, driving at 10 evaluates the curve at
        // 0.25, not at 1.
        sound.SetVolume(EaseVolume(sound, CarConfig.velocityEngineSFXVolume.Evaluate(_speed / topSpeed)));
    }
}
