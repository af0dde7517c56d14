namespace Morvane;

/// <summary>A number about the player's standing, in the label beside it. It keeps its text after the round.</summary>
public abstract class PlayerStandingLabel : PlayerCarView
{
    /// <summary>Takes the number.</summary>
    public string formatLabel = "Score: {0}";

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    protected void Show(int number) => Owner.Require<Label>().Text = Format(formatLabel, number);
}

/// <summary>The player's place.</summary>
public sealed class PlayerLeaderboardView : PlayerStandingLabel, ILeaderboardPositionListener
{
    /// <summary>Added to the position, which counts from 0.</summary>
    public int offset = 1;

    public void OnLeaderboardPosition(GameEntity entity, int value) => Show(value + offset);

    protected override void Watch(GameEntity player)
    {
        player.AddLeaderboardPositionListener(this);
        OnLeaderboardPosition(player, player.leaderboardPosition.value);
    }
}

/// <summary>The player's score.</summary>
public sealed class PlayerVictoryPointsLabel : PlayerStandingLabel, IVictoryPointsListener
{
    public void OnVictoryPoints(GameEntity entity, int value) => Show(value);

    protected override void Watch(GameEntity player)
    {
        player.AddVictoryPointsListener(this);
        Show(player.victoryPoints.value);
    }
}
