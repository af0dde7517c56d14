namespace Morvane;

/// <summary>An immediate pause that puts the time scale back as it found it. It does not count requests.</summary>
public sealed class PauseManager : Manager<PauseManager>
{
    private static float _prevTimeScale = 1f;

    static PauseManager() =>
        GameStatics.OnReset(() =>
        {
            IsPaused = false;
            StatusChanged = null;
        });

    public static event Action<bool>? StatusChanged;

    public static bool IsPaused { get; private set; }

    public static void SetPause(bool value)
    {
        if (value == IsPaused)
            return;

        var time = EngineRuntime.Current.Time;
        if (value)
            _prevTimeScale = time.TimeScale;

        time.TimeScale = value ? 0f : _prevTimeScale;
        IsPaused = value;
        StatusChanged?.Invoke(value);
    }
}
