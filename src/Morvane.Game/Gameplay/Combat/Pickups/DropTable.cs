namespace Morvane;

/// <summary>What a killed enemy may leave behind.</summary>
public sealed class DropTable : DataAsset
{
    /// <summary>Each is rolled on its own, so a kill can drop several pickups or none.</summary>
    public DropTableEntry[] entries = [];
}

/// <summary>One pickup of a drop table.</summary>
[ShortForm(nameof(chance), nameof(pickup))]
public sealed class DropTableEntry : IValidated
{
    /// <summary>How likely the drop is, from 0 to 1.</summary>
    public float chance;

    /// <summary>What is dropped.</summary>
    public Pickup pickup = null!;

    public void Validate(ContentReport report) => report.RequireInRange(chance, 0f, 1f);
}
