namespace Morvane;

/// <summary>The application's life, for services that are not part of a scene.</summary>
public interface IApplicationEventService
{
    BetterEvent ApplicationQuit { get; }

    /// <summary>True on a pause, false on resuming. Losing the focus counts as a pause.</summary>
    BetterEvent<bool> ApplicationPause { get; }

    BetterEvent<bool> ApplicationFocus { get; }
}
