namespace Morvane;

/// <summary>Holds when the angle to the target, taken in the x-y plane, lies <em>outside</em> a range.</summary>
public sealed class IsLookingAtCondition : ConditionNode
{
    private const float NegligibleSquaredLengths = 1e-15f;

    /// <summary>The one that looks.</summary>
    public VariableReference<Transform> who = new();

    /// <summary>What it may be looking at.</summary>
    public VariableReference<Transform> target = new();

    /// <summary>The range, in degrees.</summary>
    public Vector2 angle = new(0f, 30f);

    public override void Validate(ContentReport report) =>
        report.Require(who.IsValid && target.IsValid, "who and target must both be set");

    protected override bool Check()
    {
        if (who.Read(Blackboard) is not { } looker || target.Read(Blackboard) is not { } seen)
            return false;

        var degrees = DegreesBetween(
            looker.Forward.AsVector2(),
            (seen.Position - looker.Position).AsVector2()
        );
        return degrees < angle.X || degrees > angle.Y;
    }

    private static float DegreesBetween(Vector2 from, Vector2 to)
    {
        var squaredLengths = from.LengthSquared() * to.LengthSquared();
        if (squaredLengths < NegligibleSquaredLengths)
            return 0f;

        var cosine = Math.Clamp(Vector2.Dot(from, to) / MathF.Sqrt(squaredLengths), -1f, 1f);
        return MathF.Acos(cosine) * Scalar.RadiansToDegrees;
    }
}
