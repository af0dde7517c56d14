namespace Morvane;

/// <summary>The changes to the stack of open windows. Its top is always the current window.</summary>
internal static class WindowStack
{
    public static void Push(UiContext ui, UiEntity window)
    {
        var stack = ui.windowStack.value;
        stack.Remove(window);
        stack.Add(window);

        ui.currentWindowEntity?.isCurrentWindow = false;
        window.isCurrentWindow = true;
        window.isOpened = true;
        ui.ReplaceWindowStack(stack);
    }

    /// <summary>The window may be closed already, or destroyed.</summary>
    public static void Remove(UiContext ui, UiEntity window)
    {
        var stack = ui.windowStack.value;
        stack.Remove(window);
        if (window.IsEnabled)
        {
            window.isCurrentWindow = false;
            window.isOpened = false;
        }

        if (stack is [.., { IsEnabled: true } top])
            top.isCurrentWindow = true;
        ui.ReplaceWindowStack(stack);
    }
}
