/*
 * Sets the tyre loop's volume each frame by comparing the car's current forward vector with the
 * direction stored by the last velocity event, so a turn is heard even between such events.
 */
namespace Morvane;

/// <summary>The tyres, which squeal when the car moves one way and points another.</summary>
public sealed class CarTireSFXBehaviour : BaseCarSFXBehaviour, IVelocityListener
{
    private Vector3 _velocity;
    private GameEntity? _gameEntity;

    public override void RegisterEventListeners(GameEntity entity)
    {
        base.RegisterEventListeners(entity);
        entity.AddVelocityListener(this);
        _gameEntity = entity;
        Enabled = entity.hasTransform;
    }

    public override void UnregisterEventListeners(GameEntity entity)
    {
        base.UnregisterEventListeners(entity);
        _gameEntity = null;
        _velocity = Vector3.Zero;
        Enabled = false;
    }

    public void OnVelocity(GameEntity entity, Vector3 value) => _velocity = value.Normalized;

    protected override List<ClipConfig> GetClipConfigs(CarConfig config) => config.tireSFX;

    protected override void OnFrame() => UpdateVolume();

    private void UpdateVolume()
    {
        if (Sound is not { } sound || _gameEntity is not { hasTransform: true })
            return;

        // This is 1 when rolling straight ahead, 0.5 in a 60 degree slide, 0 when fully sideways
        // and -1 in reverse.
        var alignment = Vector3.Dot(_gameEntity.transform.instance.Forward, _velocity);
        // A standing car also gives a dot product of 0, which would otherwise pass for a full
        // sideways slide.
        var target = _velocity == Vector3.Zero ? 0f : CarConfig.turningTireSFXVolume.Evaluate(alignment);
        sound.SetVolume(EaseVolume(sound, target));
    }
}
