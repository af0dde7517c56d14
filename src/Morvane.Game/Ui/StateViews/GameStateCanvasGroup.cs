namespace Morvane;

/// <summary>Shows the canvas group on its object only in some game states.</summary>
public sealed class GameStateCanvasGroup : GameStateFollower
{
    public List<GameState> states = [];

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected override void Follow(GameState state) =>
        Owner.Require<CanvasGroup>().SetActive(states.Contains(state));
}
