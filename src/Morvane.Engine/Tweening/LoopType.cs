namespace Morvane.Engine;

/// <summary>What a repeating tween does at the end of a loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Runs every second loop backwards.</summary>
    Yoyo,
}
