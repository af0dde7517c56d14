namespace Morvane;

/// <summary>Lookups by key. Those for fields marked with <see cref="IndexKeyAttribute"/> are generated.</summary>
public static partial class ContextsExtensions
{
    public static UiEntity? GetPanelEntityWithIndex(this UiContext context, int index) =>
        context
            .GetEntityIndex<PanelIndexPrimaryEntityIndex>(Contexts.MorvanePanelIndexPrimaryEntityIndex)
            .GetPanelEntityWithIndex(index);
}
