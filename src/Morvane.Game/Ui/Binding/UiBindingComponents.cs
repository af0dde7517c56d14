namespace Morvane;

/// <summary>The rectangle of the UI object; null when it has none.</summary>
[Ui]
public sealed class RectTransformComponent : IComponent
{
    public RectangleTransform? value;
}

/// <summary>The nearest window that holds the UI object.</summary>
[Ui]
public sealed class ParentContainerComponent : IComponent
{
    [IndexKey(IndexKind.Set)]
    public UiEntity value = null!;
}

/// <summary>The game entity that a UI object stands for. Unused.</summary>
[Ui]
public sealed class LinkedEntityComponent : IComponent
{
    public GameEntity value = null!;
}
