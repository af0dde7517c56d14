namespace Morvane;

/// <summary>Enables the canvas on its object only in the main menu.</summary>
public sealed class GameStateCanvas : GameStateFollower
{
    public override void Validate(ContentReport report) => this.RequireBeside<Canvas>(report);

    protected override void Follow(GameState state)
    {
        Owner.Require<Canvas>().Enabled = state == GameState.MainMenu;
        Owner.Find<Raycaster>()?.Enabled = state == GameState.MainMenu;
    }
}
