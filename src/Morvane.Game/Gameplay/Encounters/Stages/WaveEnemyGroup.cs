namespace Morvane;

/// <summary>One enemy kind of a spawn zone, and how common it is there.</summary>
[ShortForm(nameof(enemy), nameof(weightForRandomSelection))]
public sealed class WaveEnemyGroup : IValidated
{
    /// <summary>The kind.</summary>
    public Enemy enemy = null!;

    /// <summary>Its chance, relative to the zone's other kinds.</summary>
    public float weightForRandomSelection;

    public void Validate(ContentReport report) => report.RequireNotNegative(weightForRandomSelection);
}
