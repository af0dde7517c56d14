namespace Morvane;

/// <summary>Turns any number of save requests in one step into one save.</summary>
/// <remarks>It reads the flag instead of reacting to it, because a level unload discards collected changes.</remarks>
public sealed class HandleSaveRequestSystem(Contexts contexts) : IExecuteSystem
{
    [Inject]
    private readonly IStorageService _storageService = null!;

    public void Execute()
    {
        if (!contexts.meta.flagSaveRequest)
            return;

        _storageService.Save();
        contexts.meta.flagSaveRequest = false;
    }
}
