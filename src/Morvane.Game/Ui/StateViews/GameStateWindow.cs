namespace Morvane;

/// <summary>Keeps the window on its object open in some game states, and closed in the others.</summary>
public sealed class GameStateWindow : SceneBehaviour, IUiPostObjectEntityCreation, IAnyGameStateListener
{
    public List<GameState> states = [];

    private Window Window => field ??= Owner.Require<Window>();

    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity objectEntity)
    {
        // Without this, a change between two of the states would close the window like any other.
        objectEntity.Entity.ReplaceCrossGameStateWindow(states);
        contexts.Listen(this).ToMeta(listener => listener.AddAnyGameStateListener(this));
        Follow(contexts.meta.CurrentState);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => Follow(current);

    public override void Validate(ContentReport report) => this.RequireBeside<Window>(report);

    // The window's own first request to close would outweigh an opening in the same step.
    protected override void OnCreated() => Window.startsClosed = false;

    private void Follow(GameState state)
    {
        if (states.Contains(state) == Window.IsOpened)
            return;

        if (Window.IsOpened)
            Window.Close();
        else
            Window.Open();
    }
}
