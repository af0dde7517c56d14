namespace Morvane;

/// <summary>How many copies of which templates each pool manager makes in advance.</summary>
public sealed class PrewarmConfig : DataAsset
{
    /// <summary>One list per manager; the first with a manager's id counts.</summary>
    public List<ManagerPrewarm> managerPrewarms = [];

    public List<Prewarm>? GetPrewarm(string managerId) =>
        managerPrewarms.Find(entry => entry.managerId == managerId)?.prewarm;
}

public sealed class ManagerPrewarm(string aManagerId)
{
    /// <summary>The id that the manager is bound under; empty for the shared one.</summary>
    public string managerId = aManagerId;

    /// <summary>The pools to fill, in order.</summary>
    public List<Prewarm> prewarm = [];

    public ManagerPrewarm()
        : this("") { }
}

[ShortForm(nameof(template), nameof(count))]
public sealed class Prewarm : IValidated
{
    /// <summary>What to copy. An entry without a template is skipped.</summary>
    public Template? template;

    /// <summary>The number of parked copies to make.</summary>
    public int count;

    /// <summary>Not read.</summary>
    public bool changeParentOnDisable = true;

    public void Validate(ContentReport report) => report.RequireNotNegative(count);
}
