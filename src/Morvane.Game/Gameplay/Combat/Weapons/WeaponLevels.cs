namespace Morvane;

/// <summary>The chain of levels that one weapon is upgraded along.</summary>
public sealed class WeaponLevels : DataAsset
{
    /// <summary>From the first level to the highest.</summary>
    public List<Weapon> list = [];

    public override void Validate(ContentReport report) => report.RequireNotEmpty(list);
}
