namespace Morvane;

/// <summary>The UI object is one of the menu's side-by-side panels.</summary>
[Ui]
public sealed class PanelComponent : IComponent;

/// <summary>The panel in view.</summary>
[Ui, Unique]
[Event(EventScope.Any)]
public sealed class CurrentPanelComponent : IComponent;

/// <summary>Message: bring this panel into view.</summary>
[Input]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class PanelOpenRequestComponent : IComponent
{
    public UiEntity value = null!;
}

/// <summary>The panel that a bottom-bar button stands for.</summary>
[Ui]
public sealed class PanelButtonComponent : IComponent
{
    [IndexKey]
    public SmartReference value = null!;
}

/// <summary>The scroll model of the row of panels.</summary>
[Ui, Unique]
public sealed class PanelHorizontalScrollerComponent : IComponent
{
    public Scroller value = null!;
}

/// <summary>How far the row is scrolled, in panels.</summary>
[Ui, Unique]
public sealed class PanelHorizontalScrollPositionComponent : IComponent
{
    public float value;
}
