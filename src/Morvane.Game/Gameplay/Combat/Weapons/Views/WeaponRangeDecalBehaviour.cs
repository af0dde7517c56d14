/*
 * Registration, a weapon change and a kill all lead to `Refresh`, which works the ring out afresh
 * from the car's present state. No state is kept between calls.
 */
namespace Morvane;

/// <summary>Rings the player's car with the reach of its first weapon.</summary>
public sealed class WeaponRangeDecalBehaviour : EntityViewPart, IEquippedWeaponsListener, IKilledListener
{
    public Decal decalProjector = null!;

    [Inject]
    private WeaponsService _weaponsService = null!;

    public override void RegisterEventListeners(GameEntity entity)
    {
        entity.AddEquippedWeaponsListener(this);
        entity.AddKilledListener(this);
        Refresh(entity);
    }

    public override void UnregisterEventListeners(GameEntity entity)
    {
        base.UnregisterEventListeners(entity);
        decalProjector.Enabled = false;
    }

    public void OnEquippedWeapons(GameEntity entity, Dictionary<WeaponSlot, int> value) => Refresh(entity);

    public void OnKilled(GameEntity entity) => Refresh(entity);

    private void Refresh(GameEntity car)
    {
        // The service answers for the player's entity, not for `car`, so other cars must be ruled
        // out first.
        var weapon =
            car.isPlayer && !car.isKilled
                ? _weaponsService.GetPlayerEquippedWeapons().FirstOrDefault()
                : null;
        // No weapon gives radius 0, which hides the ring; a reach of 12 shows it at 12.
        decalProjector.radius = weapon?.attackRange ?? 0f;
        decalProjector.Enabled = decalProjector.radius > 0f;
    }
}
