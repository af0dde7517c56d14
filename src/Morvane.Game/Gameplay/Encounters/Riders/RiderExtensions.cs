namespace Morvane;

internal static class RiderExtensions
{
    /// <summary>Puts a rider's view exactly on its parent, the car's attach point.</summary>
    public static void Seat(this Transform rider)
    {
        rider.LocalPosition = Vector3.Zero;
        rider.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Frees a rider's view. Cars grow, so it sheds whatever size it gained aboard.</summary>
    public static void Dismount(this Transform rider)
    {
        rider.SetParent(null);
        rider.LocalScale = Vector3.One;
    }

    /// <summary>Asks for one hit of the attacker's first weapon, if it has one.</summary>
    public static void Strike(
        this GameContext game,
        WeaponsService weapons,
        GameEntity attacker,
        GameEntity defender
    )
    {
        if (weapons.GetWeapon(attacker) is not { hasWeapon: true } weapon)
            return;

        var request = game.RequestDamage(attacker.id.value, defender.id.value, weapon.weapon.value.damage);
        if (attacker.hasWeaponEntityId)
            request.AddWeaponEntityId(attacker.weaponEntityId.value);
    }
}
