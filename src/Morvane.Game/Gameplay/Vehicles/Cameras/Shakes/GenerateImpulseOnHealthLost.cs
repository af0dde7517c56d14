namespace Morvane;

/// <summary>Fires the impulse source on its object whenever the entity's health falls.</summary>
public sealed class GenerateImpulseOnHealthLost : EntityViewPart, IHealthListener
{
    private float _previousHealth;

    public override void RegisterEventListeners(GameEntity entity)
    {
        entity.AddHealthListener(this);
        _previousHealth = entity.health.value;
    }

    public void OnHealth(GameEntity entity, float value)
    {
        if (value < _previousHealth)
            Owner.Require<ImpulseSource>().Fire();
        _previousHealth = value;
    }
}
