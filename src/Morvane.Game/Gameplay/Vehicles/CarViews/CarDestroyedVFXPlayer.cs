namespace Morvane;

/// <summary>Blows up each car as it is removed from the round.</summary>
public sealed class CarDestroyedVFXPlayer : VFXPlayer, IGameAnyDestroyListener
{
    [Inject]
    private CarBotsConfig _carBotsConfig = null!;

    public void OnAnyDestroy(GameEntity entity)
    {
        if (entity is { isCar: true, hasPosition: true })
            SpawnVFX(entity.position.value, _carBotsConfig.carDestroyedVFXTemplate);
    }

    protected override void CreateListenersOnInitialize() =>
        Contexts.Listen(this).ToGame(entity => entity.AddGameAnyDestroyListener(this));
}
