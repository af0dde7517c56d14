namespace Morvane.Engine;

/// <summary>What a condition cuts short when its answer changes.</summary>
[Flags]
public enum AbortMode
{
    None = 0,

    /// <summary>Its own branch fails as soon as the condition stops holding.</summary>
    Self = 1,

    /// <summary>A later branch of the selector gives way as soon as the condition starts holding.</summary>
    LowerPriority = 2,

    Both = Self | LowerPriority,
}
