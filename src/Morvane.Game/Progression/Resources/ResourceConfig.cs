namespace Morvane;

/// <summary>A currency.</summary>
public sealed class ResourceConfig : DataAsset
{
    /// <summary>The key of the saved amount. The game looks for "coins" and "trophy".</summary>
    public string id = null!;

    /// <summary>Its picture beside an amount.</summary>
    public Sprite icon = null!;

    public override void Validate(ContentReport report) => report.RequireNotEmpty(id);
}
