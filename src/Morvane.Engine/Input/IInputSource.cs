namespace Morvane.Engine;

/// <summary>The host's pointer and keys, as a queue so that a click within one frame is not lost.</summary>
public interface IInputSource
{
    /// <summary>Takes the oldest event that has not been read.</summary>
    bool TryRead(out InputEvent input);
}
