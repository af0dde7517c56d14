namespace Morvane;

/// <summary>Marks a window that covers the screen: the bottom bar makes way for it.</summary>
public sealed class FullScreenWindow : SceneBehaviour, IUiObjectEntity
{
    public static bool IsAnyIn(List<UiEntity> stack) => stack.Exists(window => window.isFullScreenWindow);

    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity) =>
        objectEntity.Entity.isFullScreenWindow = true;
}

/// <summary>Marks a window that hides the top bar while it is on top.</summary>
public sealed class NoTopBarWindow : SceneBehaviour, IUiObjectEntity
{
    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity) =>
        objectEntity.Entity.isNoTopBarWindow = true;
}

/// <summary>Marks a framed window, whose banner and close button a notice near the top would hide.</summary>
public sealed class FramedWindow : SceneBehaviour
{
    public static bool IsOnTop(List<UiEntity> stack) =>
        stack is [.., { hasSceneObject: true } top]
        && top.sceneObject.instance.Find<FramedWindow>() is not null;
}
