namespace Morvane;

/// <summary>The base of the systems that turn entities about the up axis. Angles are in degrees.</summary>
public abstract class TurningSystem(Contexts contexts, Matcher<GameEntity> movers)
    : MoverSystem(contexts, movers)
{
    protected static float TurnBetween(Vector3 from, Vector3 to) => Vectors.SignedAngle(from, to, Vectors.Up);

    protected static float Limited(float angle, float limit) =>
        MathF.Abs(angle) > limit ? limit * Scalar.Sign(angle) : angle;

    /// <summary>As much of a turn as the entity can make in this step.</summary>
    protected float WithinTurnRate(GameEntity entity, float angle) =>
        entity.hasMaxRotationSpeed ? Limited(angle, entity.maxRotationSpeed.value * StepTime) : angle;

    /// <summary>The entity's target, if it has one that is still somewhere.</summary>
    protected GameEntity? DefenderOf(GameEntity entity) =>
        Game.TargetDefenderOf(entity) is { hasPosition: true } defender ? defender : null;
}
