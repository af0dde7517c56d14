namespace Morvane;

/// <summary>Finds the panel at a position of the panel row. Other entities with an index are left out.</summary>
public sealed class PanelIndexPrimaryEntityIndex(UiContext context)
    : PrimaryEntityIndex<UiEntity, int>(
        Contexts.MorvanePanelIndexPrimaryEntityIndex,
        context.GetGroup(UiMatcher.AllOf(UiMatcher.Panel, UiMatcher.Index)),
        static (entity, changed) => (changed as IndexComponent ?? entity.index).value
    )
{
    public UiEntity? GetPanelEntityWithIndex(int index) => GetEntity(index);
}
