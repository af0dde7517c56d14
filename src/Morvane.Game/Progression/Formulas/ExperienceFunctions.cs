namespace Morvane;

/// <summary>The experience that reaching a level takes: a power of the level.</summary>
public sealed class ExpRequiredForLevelsFunction : MathFunction
{
    /// <summary>Multiplies the level before it is raised.</summary>
    public float powerBaseMultiplier = 1f;

    /// <summary>How steeply the need grows.</summary>
    public float power = 2f;

    /// <summary>Multiplies the raised level.</summary>
    public float powerResultMultiplier = 10f;

    public override float GetValue(float x) =>
        ClampToAmount(MathF.Pow(powerBaseMultiplier * x, power) * powerResultMultiplier);

    public override void Validate(ContentReport report) => report.RequirePositive(powerBaseMultiplier);
}

/// <summary>An enemy is worth as much experience as its level.</summary>
public sealed class ExpForEnemyFunction : MathFunction
{
    public override float GetValue(float x) => x;
}
