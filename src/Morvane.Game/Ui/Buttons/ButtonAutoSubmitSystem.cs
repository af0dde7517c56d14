namespace Morvane;

/// <summary>Submits a button that is marked for it as soon as it is selected.</summary>
public sealed class ButtonAutoSubmitSystem(Contexts contexts) : ReactiveSystem<UiEntity>(contexts.ui)
{
    protected override Collector<UiEntity> GetTrigger(Context<UiEntity> context) =>
        context.CreateCollector(UiMatcher.SelectedButton);

    protected override bool Filter(UiEntity entity) => entity.isSelectedButton && entity.isAutoSubmit;

    protected override void Execute(List<UiEntity> entities) =>
        contexts.input.CreateEntity().AddSubmitRequest(entities.Single());
}
