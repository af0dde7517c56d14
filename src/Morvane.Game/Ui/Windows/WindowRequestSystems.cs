namespace Morvane;

public sealed class WindowStackInitSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.ui.ReplaceWindowStack([]);
}

/// <summary>Puts each requested window on top of the stack.</summary>
public sealed class WindowOpenSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.WindowOpenRequest);

    protected override bool Filter(InputEntity entity) => entity.hasWindowOpenRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var request in entities)
        {
            // The window's scene may have been unloaded since the request was made.
            if (request.windowOpenRequest.value is { IsEnabled: true } window)
                WindowStack.Push(contexts.ui, window);
            request.Destroy();
        }
    }
}

/// <summary>Takes each requested window off the stack. It runs after the opening, so a close wins.</summary>
public sealed class WindowCloseSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.WindowCloseRequest);

    protected override bool Filter(InputEntity entity) => entity.hasWindowCloseRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var request in entities)
        {
            WindowStack.Remove(contexts.ui, request.windowCloseRequest.value);
            request.Destroy();
        }
    }
}
