/*
 * Rebuilds the car on show when a pivot is set or a configured car becomes active. The collected
 * entities only start the work: Execute looks up the present pivot and active car itself, so
 * several changes in one batch give one rebuild.
 */
namespace Morvane;

/// <summary>Puts the active car, with its first weapon, on the menu scene's pivot.</summary>
public sealed class SpawnActiveCarSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private IObjectPoolService _pool = null!;

    [Inject]
    private MetaCarService _metaCarService = null!;

    [Inject]
    private WeaponsService _weaponsService = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.MainMenuCarPivot, MetaMatcher.Active);

    protected override bool Filter(MetaEntity entity) =>
        entity.hasMainMenuCarPivot || entity is { isActive: true, isCar: true, hasCarConfig: true };

    protected override void Execute(List<MetaEntity> entities)
    {
        // The pivot's object may be destroyed while its component remains; then nothing is
        // touched, not even the car on show.
        if (
            contexts.meta.mainMenuCarPivotEntity?.mainMenuCarPivot.value
            is not { Owner.IsDestroyed: false } pivot
        )
            return;

        // Must precede the replacement below, which overwrites the references needed to return the
        // old models to the pool.
        DestroyMainMenuCarSystem.TakeOffShow(contexts.meta, _pool);
        if (_metaCarService.GetActiveCar()?.carConfig.value is not { } config)
            return;

        var car = _pool.Create(config.carTemplate, pivot.Position, pivot.Rotation);
        contexts.meta.ReplaceMainMenuCar(car, MountFirstFittingWeapon(car, config.weapon));
    }

    private SceneObject? MountFirstFittingWeapon(SceneObject car, WeaponLevels chain)
    {
        var mounts = car.FindAllInChildren<WeaponSlotView>();
        // List order decides; a weapon without a template, or whose slot has no mount on this car,
        // is passed over.
        foreach (var weapon in chain.list)
        {
            var slot = _weaponsService.GetWeaponSlotForWeapon(weapon);
            if (
                weapon.template is { } template
                && mounts.FirstOrDefault(view => view.targetSlot == slot) is { } mount
            )
                return _pool.Create(template, mount.Transform.Position, mount.Transform.Rotation);
        }
        return null;
    }
}
