namespace Morvane;

/// <summary>The price of an upgrade level.</summary>
public sealed class UpgradeCostFunction : MathFunction
{
    private const float CostPerLevel = 25f;

    public override float GetValue(float x) => ClampToAmount(CostPerLevel * x);
}

/// <summary>The whole coins that an enemy is worth on a stage.</summary>
public sealed class CoinsForEnemyOnStageFunction : MathFunction
{
    public override float GetValue(float x) => (int)Math.Round(0.8643f * x + 0.0292f * (x * x) + 0.0404f);
}

/// <summary>How many times its base damage a weapon deals at a level.</summary>
public sealed class WeaponDamageMultiplierFunction : MathFunction
{
    public override float GetValue(float x) =>
        (float)(
            1.017800787 * x
            + 0.01250296919 * x * x
            + 1.115612723e-5 * MathF.Pow(x, 3f)
            + 8.886142e-7f * MathF.Pow(x, 4f)
            + 0.05997777582
        );
}
