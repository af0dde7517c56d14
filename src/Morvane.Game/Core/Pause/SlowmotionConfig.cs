namespace Morvane;

/// <summary>How time slows during a round while the player neither steers nor attacks.</summary>
public sealed class SlowmotionConfig : DataAsset
{
    /// <summary>Whether slow motion and its panel are in use.</summary>
    public bool isEnabled;

    /// <summary>Slows time while the player does act, instead.</summary>
    [Tooltip("Time slows while the player steers or attacks, and runs normally while they do not.")]
    public bool isInversed;

    /// <summary>The time scale at the slow end.</summary>
    public float minTimeScale;

    /// <summary>The time scale at the normal end.</summary>
    public float maxTimeScale;

    /// <summary>Seconds from the normal end to the slow end.</summary>
    public float timeScaleFadeDownTime;

    /// <summary>The share of normal speed over the course of slowing down, so from 1 to 0.</summary>
    public Curve timeScaleFadeDownCurve = null!;

    /// <summary>Seconds from the slow end to the normal end.</summary>
    public float timeScaleFadeUpTime;

    /// <summary>The share of normal speed over the course of speeding up, so from 0 to 1.</summary>
    public Curve timeScaleFadeUpCurve = null!;

    public override void Validate(ContentReport report)
    {
        report.RequireInRange(minTimeScale, 0f, maxTimeScale);
        report.RequirePositive(maxTimeScale);
        report.RequireNotNegative(timeScaleFadeDownTime);
        report.RequireNotNegative(timeScaleFadeUpTime);
    }
}

public sealed class SlowmotionInstaller : AssetInstaller
{
    public SlowmotionConfig config = null!;

    public override void InstallBindings(Container container) => container.BindConfiguration(config);
}
