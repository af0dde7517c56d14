namespace Morvane;

/// <summary>A widget that is told the round's kill count, beginning with 0.</summary>
public abstract class KillsView : LocalizedView, IAnyEnemiesKilledListener
{
    protected int Kills { get; private set; }

    [Inject]
    public void Init(Contexts contexts) =>
        contexts
            .Listen(this)
            .ToGame(listener =>
            {
                listener.AddAnyEnemiesKilledListener(this);
                OnAnyEnemiesKilled(listener, 0);
            });

    public void OnAnyEnemiesKilled(GameEntity entity, int value)
    {
        Kills = value;
        Refresh();
    }
}

public sealed class KillCounterView : KillsView
{
    /// <summary>Shows the number.</summary>
    public Label killCounter = null!;

    protected override void Refresh() => killCounter.SetNumber(Kills);
}

/// <summary>The kill count, in the label beside it.</summary>
public sealed class EnemiesKilledLabel : KillsView
{
    /// <summary>Takes the count.</summary>
    public string formatLabel = "Score: {0}";

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    protected override void Refresh() => Owner.Require<Label>().Text = Format(formatLabel, Kills);
}
