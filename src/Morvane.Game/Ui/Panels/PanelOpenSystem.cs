namespace Morvane;

/// <summary>Makes the requested panel current. Of the requests of one step, only the first counts.</summary>
public sealed class PanelOpenSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.PanelOpenRequest);

    protected override bool Filter(InputEntity entity) => entity.hasPanelOpenRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        if (entities[0].panelOpenRequest.value is not { isPanel: true } panel)
            return;

        contexts.ui.currentPanelEntity?.isCurrentPanel = false;
        panel.isCurrentPanel = true;
    }
}
