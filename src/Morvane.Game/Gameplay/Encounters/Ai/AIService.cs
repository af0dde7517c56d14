namespace Morvane;

/// <summary>Lines of sight, and the places from which enemies go at their targets.</summary>
public sealed class AIService(
    Contexts contexts,
    ComponentCache cache,
    PhysicsWorld physics,
    ContentLibrary content
)
{
    /// <summary>How near an enemy must come to a point to have reached it.</summary>
    public const float ArrivalDistance = 0.5f;

    private const int MaxHits = 10;
    private const float LowestSight = 0.1f;
    private const int ApproachTries = 4;
    private const float ApproachSpreadDegrees = 50f;
    private const float ApproachShareOfOptimal = 0.9f;
    private const float DodgeDistance = 3f;

    private readonly LayerMask _obstacles = content.Layers.MaskOf(MapSystem.ObstacleLayer);
    private readonly RayHit[] _hits = new RayHit[MaxHits];

    public bool IsViewObstructed(Vector3 start, Vector3 end)
    {
        // Positions lie on the ground, level with the bottoms of the walls: a ray there can pass under a turned one.
        start.Y = MathF.Max(start.Y, LowestSight);
        end.Y = MathF.Max(end.Y, LowestSight);
        var way = end - start;
        if (start.IsNear(end) || physics.CastRay(start, way.Normalized, way.Length(), _obstacles, _hits) == 0)
            return false;

        return cache.GetComponent<EntityReference>(_hits[0].Collider.Owner) is { } reference
            && contexts.game.GetEntityWithId(reference.EntityId) is { isObstacle: true };
    }

    public float GetDistanceToTargetDefender(GameEntity attacker) =>
        Vector3.Distance(attacker.position.value, GetTargetDefenderPosition(attacker));

    /// <summary>The attacker must have a target that still exists.</summary>
    public Vector3 GetTargetDefenderPosition(GameEntity attacker) =>
        contexts.game.TargetDefenderOf(attacker)!.position.value;

    public float GetDistanceToDefender(GameEntity attacker, GameEntity defender) =>
        attacker.DistanceTo(defender);

    /// <summary>Picks a point near the target, roughly on the character's side, that the target can see.</summary>
    public bool FindApproachPosition(GameEntity character)
    {
        var target = GetTargetDefenderPosition(character);
        var away = character.position.value - target;
        var bearing = MathF.Atan2(away.Z, away.X);
        var radius = ApproachShareOfOptimal * character.optimalDistanceToDefender.value;

        for (var attempt = 1; attempt <= ApproachTries; attempt++)
        {
            var degrees = attempt < ApproachTries ? ApproachSpreadDegrees * PindrelRandom.Range(-1f, 1f) : 0f;
            var (sin, cos) = MathF.SinCos(bearing + degrees * Scalar.DegreesToRadians);
            var offset = new Vector3(cos, 0f, sin) * radius;
            if (IsViewObstructed(target, target + offset))
                continue;

            character.ReplaceApproachPlayerOffset(offset);
            return true;
        }
        return false;
    }

    public bool HasReachedApproachPosition(GameEntity character) =>
        !character.hasApproachPlayerOffset
        || Vector3.Distance(
            character.position.value,
            GetTargetDefenderPosition(character) + character.approachPlayerOffset.value
        ) <= ArrivalDistance;

    /// <summary>Sends the enemy sideways from the line to its target, unless walls stand on both sides.</summary>
    public void Dodge(GameEntity enemy)
    {
        var position = enemy.position.value;
        var target = GetTargetDefenderPosition(enemy);
        var side = Vector3.Cross(Vectors.Up, target - position).Normalized * DodgeDistance;
        var isRightFree = !IsViewObstructed(position, position + side);
        var isLeftFree = !IsViewObstructed(position, position - side);
        if (!isRightFree && !isLeftFree)
            return;

        var goesRight = isRightFree && (!isLeftFree || PindrelRandom.Range(0f, 1f) < 0.5f);
        var point = goesRight ? position + side : position - side;
        if (Vector3.Distance(point, target) < enemy.minDistanceToDefender.value)
            point = target + (point - target).Normalized * enemy.optimalDistanceToDefender.value;

        enemy.ReplaceDestination(point);
        enemy.ReplaceSpeed(enemy.maxSpeed.value);
        enemy.ReplaceAIState(AIState.Dodging);
    }
}
