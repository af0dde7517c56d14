namespace Morvane;

/// <summary>Crash speeds for pulses of each strength. No crash gives a pulse at present.</summary>
public sealed class HapticFeedbackConfig : DataAsset
{
    /// <summary>The least speed for a light pulse.</summary>
    public float lightFeedbackCollisionVelocityThreshold = 5f;

    /// <summary>The least speed for a medium pulse.</summary>
    public float mediumFeedbackCollisionVelocityThreshold = 15f;

    /// <summary>The least speed for a heavy pulse.</summary>
    public float heavyFeedbackCollisionVelocityThreshold = 30f;

    public static bool GetHapticDisabledDefaultState() => false;

    public override void Validate(ContentReport report) =>
        report.Require(
            lightFeedbackCollisionVelocityThreshold <= mediumFeedbackCollisionVelocityThreshold
                && mediumFeedbackCollisionVelocityThreshold <= heavyFeedbackCollisionVelocityThreshold,
            "the thresholds must rise from light to heavy"
        );
}
