namespace Morvane;

/// <summary>The account level, in the label beside it.</summary>
public sealed class AccountLevelLabel : AccountView
{
    protected override AccountFacts Watched => AccountFacts.Level;

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    protected override void Refresh() => Owner.Require<Label>().SetNumber(AccountLevel);
}

/// <summary>A view of the trophies gathered since the present account level, out of those that the next takes.</summary>
public abstract class AccountProgressView : AccountView
{
    protected sealed override AccountFacts Watched => AccountFacts.Level | AccountFacts.Resources;

    protected (int Gathered, int Needed) Progress =>
        (
            Trophies - Player.GetRequiredTrophyForCurrentLevel(),
            Player.GetRequiredTrophiesDiffForLevel(AccountLevel)
        );
}

public sealed class AccountLevelProgressBar : AccountProgressView
{
    /// <summary>The bar that it fills.</summary>
    public ProgressBarWidget progressBar = null!;

    protected override void Refresh() =>
        progressBar.SetProgress(Progress.Gathered, Progress.Needed, updateLabel: false);
}

/// <summary>Trophies owned and those that the next level takes, in the label beside it; at the last level only the former.</summary>
public sealed class AccountLevelProgressLabel : AccountProgressView
{
    private static readonly Vector3 Punch = new(0.15f, 0.15f, 0f);

    /// <summary>Takes the trophies, then the threshold.</summary>
    public string format = "{0}/{1}";

    /// <summary>A bar to fill as well.</summary>
    public ProgressBarWidget? progressBar;

    /// <summary>Swells at each change.</summary>
    public Transform? panel;

    private (int Gathered, int Needed) _shown;

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    protected override void Refresh()
    {
        if (Progress == _shown)
            return;

        _shown = Progress;
        var threshold = Player.GetRequiredTrophyForNextLevel();
        Owner.Require<Label>().Text = Format(threshold == int.MaxValue ? "{0}" : format, Trophies, threshold);
        progressBar?.SetProgress(_shown.Gathered, _shown.Needed, updateLabel: false);
        panel?.Bump(Punch);
    }
}

/// <summary>The trophies owned, in the label beside it.</summary>
public sealed class CurrentThropyLevelLabel : AccountView
{
    /// <summary>Takes the trophies.</summary>
    public string format = "{0}";

    /// <summary>Swells at each change.</summary>
    public Transform? panel;

    /// <summary>How much it swells.</summary>
    public Vector3 punchScale = new(0.01f, 0.01f, 0f);

    private int _shown;

    protected override AccountFacts Watched => AccountFacts.Level | AccountFacts.Resources;

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    protected override void Refresh()
    {
        Owner.Require<Label>().Text = Format(format, Trophies);
        if (Trophies != _shown)
            panel?.Bump(punchScale);
        _shown = Trophies;
    }
}
