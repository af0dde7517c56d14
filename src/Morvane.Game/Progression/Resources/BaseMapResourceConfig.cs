namespace Morvane;

/// <summary>What an arena pays in one currency for each place on the leaderboard.</summary>
public sealed class BaseMapResourceConfig : IValidated
{
    /// <summary>The currency.</summary>
    public ResourceConfig resourceType = null!;

    /// <summary>The amounts, from first place down.</summary>
    public List<int> value = [];

    public void Validate(ContentReport report) => report.RequireNotEmpty(value);
}
