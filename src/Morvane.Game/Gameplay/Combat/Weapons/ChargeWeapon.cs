namespace Morvane;

/// <summary>The weapon of an enemy that rushes its target; it makes no attack of its own.</summary>
public sealed class ChargeWeapon : Weapon
{
    /// <summary>Not read.</summary>
    public float speedMultiplier;

    public override float GetTargetReachSpeed() => float.MaxValue;

    protected override void AddComponentsToCreatedEntity(GameEntity weaponEntity) { }
}
