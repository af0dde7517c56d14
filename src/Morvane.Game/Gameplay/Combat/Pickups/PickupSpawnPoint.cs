/*
 * Turns a scene object into a spawn point entity that starts out waiting. The spawn point systems
 * count the wait down and place the pickup; this side reads the result back each frame to fill the
 * image.
 */
namespace Morvane;

/// <summary>A place in the arena that offers a pickup again and again.</summary>
public sealed class PickupSpawnPoint : SceneBehaviour
{
    /// <summary>What it offers.</summary>
    public Pickup pickup = null!;

    /// <summary>Fills up during the wait.</summary>
    public Image cooldownImage = null!;

    [Inject]
    private Contexts _contexts = null!;

    [Inject]
    private PickupsConfig _config = null!;

    private GameEntity? _entity;

    protected override void OnStart()
    {
        _entity = _contexts.game.CreateEntity();
        _entity.AddPickupSpawnPoint(pickup);
        _entity.AddView(Owner);
        _entity.AddTransform(Transform);
        _entity.AddCooldown(_config.spawnerFirstSpawnDelay);
        _entity.AddCooldownLeft(_config.spawnerFirstSpawnDelay);
    }

    protected override void OnFrame()
    {
        // With 4 of 10 seconds left the fill is 0.6. No time left component means a pickup lies
        // here, so the image stays full.
        if (_entity is { IsEnabled: true } entity)
            cooldownImage.FillAmount = entity.hasCooldownLeft
                ? 1f - entity.cooldownLeft.value / entity.cooldown.value
                : 1f;
    }

    protected override void OnDestroyed() => _entity?.Destroy();
}
