namespace Morvane;

/// <summary>Who chose a quality level.</summary>
public enum QualitySource
{
    /// <summary>The game itself, at start-up, from what the device can do.</summary>
    SCRIPT,

    /// <summary>A remote setting.</summary>
    REMOTE_TUNING,

    /// <summary>A developer, at the console.</summary>
    DEV_SET,

    /// <summary>A test's control group.</summary>
    CONTROL_GROUP,
}
