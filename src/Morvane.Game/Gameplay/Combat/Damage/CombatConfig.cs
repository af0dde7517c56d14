namespace Morvane;

public sealed class CombatConfig : DataAsset
{
    /// <summary>The number that floats up from each hit.</summary>
    public Template damageDealtLabel = null!;

    /// <summary>Whether ramming hurts enemies.</summary>
    public bool dealDamageByCarBody;

    /// <summary>Not read: each car has its own <see cref="CarConfig.bodyDamage"/>.</summary>
    public float carBodyDamageAmount;
}
