namespace Morvane;

/// <summary>The graphics quality in force.</summary>
[Game, Unique]
public sealed class QualityLevelComponent : IComponent
{
    public QualityLevel value;
}

/// <summary>Who chose the quality level.</summary>
[Game]
public sealed class QualitySourceComponent : IComponent
{
    public QualitySource value;
}

/// <summary>Refers to the system that fills the component pools. Unused.</summary>
[Game]
public sealed class PrewarmComponentsSystemComponent : IComponent
{
    public PrewarmComponentsSystem value = null!;
}
