/*
 * Both views here mount the model of an enemy's single weapon entity. Each subscribes to the
 * equipped-weapon event and then replays the value already present, since a weapon set earlier
 * would otherwise go unseen. The work after `Show` runs only when it reports a new model.
 */
namespace Morvane;

/// <summary>Shows an enemy's weapon, and makes its trigger and its muzzle the weapon entity's.</summary>
public sealed class EnemyWeaponSlotView : WeaponMount, Morvane.ISceneObjectEntity, IEquippedWeaponListener
{
    public void OnEntityCreated(Contexts contexts, GameEntity entity)
    {
        // Clears the remembered weapon too; otherwise `Show` would take the same weapon for one
        // already mounted, and its parts would not be linked again.
        Hide();
        entity.AddEquippedWeaponListener(this);
        if (entity.hasEquippedWeapon)
            OnEquippedWeapon(entity, entity.equippedWeapon.value);
    }

    public void OnEquippedWeapon(GameEntity entity, GameEntity value)
    {
        if (Show(value))
            LinkModel(value);
    }
}

/// <summary>Shows an enemy's weapon, and makes its muzzle the enemy's own.</summary>
public sealed class EquippedWeaponModelListener : WeaponMount, IEventListener, IEquippedWeaponListener
{
    public void RegisterEventListeners(GameEntity entity)
    {
        entity.AddEquippedWeaponListener(this);
        if (entity.hasEquippedWeapon)
            OnEquippedWeapon(entity, entity.equippedWeapon.value);
    }

    public void UnregisterEventListeners(GameEntity entity)
    {
        entity.RemoveListener(this);
        Hide();
    }

    public void OnEquippedWeapon(GameEntity entity, GameEntity value)
    {
        if (!Show(value))
            return;

        // `Show` resets position and rotation but not scale.
        Model!.Transform.LocalScale = Vector3.One;
        Model.FindInChildren<ProjectileStartPointLink>()?.ReplaceProjectileStartPoint(entity);
    }
}
