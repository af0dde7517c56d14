namespace Morvane;

/// <summary>A tutorial of the loaded scenes, running or not.</summary>
[Meta]
public sealed class TutorialComponent : IComponent
{
    public TutorialBrain value = null!;
}

/// <summary>The running tutorial; while there is one, a round does not start.</summary>
[Game, Unique]
[Event(EventScope.Any)]
[Event(EventScope.Any, EventChange.Removed)]
public sealed class CurrentTutorialComponent : IComponent
{
    public TutorialBrain value = null!;
}

/// <summary>The running tutorial's present step.</summary>
[Game, Unique]
[Event(EventScope.Any)]
public sealed class CurrentTutorialActionComponent : IComponent
{
    public TutorialAction value = null!;
}

/// <summary>The objects that tutorials can point at, by key.</summary>
[Meta, Unique]
public sealed class TutorialTargetsRegistryComponent : IComponent
{
    public Dictionary<string, TutorialTarget> value = null!;
}

/// <summary>Steps that wait for a click ignore clicks for now.</summary>
[Input, Unique]
public sealed class TutorialClickBlockedComponent : IComponent;

/// <summary>The levels that carry a tutorial.</summary>
[Meta, Unique]
public sealed class OnboardingLevelsComponent : IComponent
{
    public List<ZoneLevelPair> value = null!;

    /// <summary>A level, by its zone and its place in that zone.</summary>
    public struct ZoneLevelPair(int zoneIndex, int levelIndex)
    {
        public int zoneIndex = zoneIndex;
        public int levelIndex = levelIndex;
    }
}
