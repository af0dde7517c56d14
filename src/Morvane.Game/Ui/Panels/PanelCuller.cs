/*
 * Asks the UI service every frame whether its panel's index is in view, and switches the canvas
 * group, and a raycaster if there is one, to match.
 */
namespace Morvane;

/// <summary>Switches its panel off while the scroll position is elsewhere.</summary>
public sealed class PanelCuller : SceneBehaviour, IUiPostObjectEntityCreation
{
    [Inject]
    private UiService _ui = null!;

    private UiEntity? _panel;

    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity objectEntity) =>
        _panel = objectEntity.Entity;

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected override void OnFrame()
    {
        // Without an index the panel has no place to test.
        if (_panel is not { hasIndex: true })
            return;

        var isVisible = _ui.IsPanelVisible(_panel.index.value);
        Owner.Require<CanvasGroup>().SetActive(isVisible);
        Owner.Find<Raycaster>()?.Enabled = isVisible;
    }
}
