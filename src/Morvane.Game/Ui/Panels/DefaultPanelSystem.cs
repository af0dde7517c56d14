/*
 * Reacts to a change of game state and, if the state is now the main menu, requests the configured
 * default panel, which PanelOpenSystem then makes current.
 */
namespace Morvane;

/// <summary>Starts every visit to the menu on the default panel.</summary>
public sealed class DefaultPanelSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private UiConfig _config = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) =>
        entity is { hasGameState: true, gameState.current: GameState.MainMenu };

    protected override void Execute(List<MetaEntity> entities) =>
        contexts.RequestPanel(_config.panels.defaultPanel);
}
