/*
 * Turns a game state change into close requests, one for each stacked window that may not survive
 * it. The loop only files requests on the input context, so the stack is not altered while it is
 * being walked.
 */
namespace Morvane;

/// <summary>Closes every window on a change of state, except those that belong to both states.</summary>
public sealed class OnGameStateChangeWindowCloseSystem(Contexts contexts)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState;

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var window in contexts.ui.windowStack.value)
        {
            if (!StaysOpen(window, contexts.meta.gameState))
                contexts.input.CreateEntity().AddWindowCloseRequest(window);
        }
    }

    /// <summary>
    /// Both ends of the change must be listed: a window that lists only MainMenu closes when the
    /// game leaves it for another state.
    /// </summary>
    private static bool StaysOpen(UiEntity window, GameStateComponent state) =>
        window.hasCrossGameStateWindow
        && window.crossGameStateWindow.value.Contains(state.previous)
        && window.crossGameStateWindow.value.Contains(state.current);
}
