namespace Morvane;

/// <summary>
/// Turns any number of save requests in one step into one save, and tries a save that failed again from time
/// to time, as the strip that tells of it promises, so that a disk that takes saves again is written without
/// the player changing anything.
/// </summary>
/// <remarks>It reads the flag instead of reacting to it, because a level unload discards collected changes.</remarks>
public sealed class HandleSaveRequestSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>Seconds of real time between tries of a save that failed; a pause does not stop them.</summary>
    public const float RetrySeconds = 5f;

    [Inject]
    private readonly IStorageService _storageService = null!;

    [Inject]
    private readonly EngineTime _time = null!;

    private float _nextRetry;

    public void Execute()
    {
        // While saves work the next try stays a whole period away, so a failure is first tried again that long
        // after it, wherever the save that met it came from.
        if (contexts.meta.flagSaveRequest || _storageService.LastSaveFailure is null)
            _nextRetry = _time.RealTime + RetrySeconds;
        else if (_time.RealTime >= _nextRetry)
        {
            _nextRetry = _time.RealTime + RetrySeconds;
            _storageService.Save();
        }

        if (!contexts.meta.flagSaveRequest)
            return;

        _storageService.Save();
        contexts.meta.flagSaveRequest = false;
    }
}
