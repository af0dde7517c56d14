namespace Morvane;

/// <summary>Shows entities one fixed step in the past, which lies between their last two snapshots.</summary>
public abstract class InterpolationSystem(Contexts contexts, Matcher<GameEntity> snapshot)
    : EachMemberSystem(contexts, GameMatcher.AllOf(snapshot).NoneOf(GameMatcher.BehaviourTreeAI))
{
    [Inject]
    private EngineTime _time = null!;

    protected Vector3 Blend(Vector3 previous, float previousTime, Vector3 current, float currentTime) =>
        Vectors.Lerp(
            previous,
            current,
            Scalar.InverseLerp(previousTime, currentTime, _time.ScaledTime - StepTime)
        );
}
