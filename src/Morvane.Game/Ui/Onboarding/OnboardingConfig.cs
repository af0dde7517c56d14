namespace Morvane;

/// <summary>Settings that all tutorials share.</summary>
public sealed class OnboardingConfig : DataAsset
{
    /// <summary>Seconds without input until a hint is due. No step reads it.</summary>
    public float idleHintAfterSeconds;

    public override void Validate(ContentReport report) => report.RequireNotNegative(idleHintAfterSeconds);
}
