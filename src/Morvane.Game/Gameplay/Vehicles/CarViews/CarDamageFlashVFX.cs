namespace Morvane;

/// <summary>Shows the model on its object in another material for a moment whenever the car is hurt.</summary>
public sealed class CarDamageFlashVFX : SceneBehaviour, IComponentLink, IHealthListener
{
    private const float FlashSeconds = 0.2f;
    private const float AssumedHealth = 100f;

    /// <summary>Worn during the flash.</summary>
    public Material flashMaterial = null!;

    private GameEntity? _gameEntity;
    private ModelRenderer _meshRenderer = null!;
    private Material? _cachedMaterial;
    private float _lastHealth;

    /// <summary>Binds the flash to a car, until the next one or until its object is switched off.</summary>
    public void Link(GameEntity entity)
    {
        Unlink();
        _gameEntity = entity;
        _meshRenderer = Owner.Require<ModelRenderer>();
        _cachedMaterial = _meshRenderer.SharedMaterial;
        _lastHealth = entity.hasHealth ? entity.health.value : AssumedHealth;
        entity.AddHealthListener(this);
    }

    public void OnHealth(GameEntity entity, float value)
    {
        if (entity != _gameEntity)
            return;
        if (value < _lastHealth)
            Flash();
        _lastHealth = value;
    }

    protected override void OnDisabled() => Unlink();

    private void Flash()
    {
        _meshRenderer.SharedMaterial = flashMaterial;
        CallAfter(FlashSeconds, Restoring);
    }

    private Action Restoring => field ??= RestoreMaterial;

    private void RestoreMaterial() => _meshRenderer.SharedMaterial = _cachedMaterial;

    private void Unlink()
    {
        if (_gameEntity is null)
            return;
        _gameEntity.RemoveListener(this);
        _gameEntity = null;
        RestoreMaterial();
    }
}
