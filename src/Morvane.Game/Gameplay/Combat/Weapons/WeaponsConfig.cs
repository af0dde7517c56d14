namespace Morvane;

/// <summary>Which weapons cars can carry, and where.</summary>
public sealed class WeaponsConfig : DataAsset
{
    /// <summary>Multiplies the damage of a critical hit.</summary>
    public float criticalDmgMultiplier;

    /// <summary>The chains of each slot. Every weapon of a car belongs to exactly one.</summary>
    public List<SlotWeaponPool> slotWeaponPools = [];

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(criticalDmgMultiplier);
        report.RequireNotEmpty(slotWeaponPools);
    }
}

/// <summary>The chains that may be mounted in one slot.</summary>
public sealed class SlotWeaponPool
{
    /// <summary>The place on the car.</summary>
    public WeaponSlot slot = null!;

    /// <summary>What fits there.</summary>
    public List<WeaponLevels> pool = [];
}
