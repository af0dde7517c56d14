/*
 * Pins the progression formulas to sample values, using instances with their default parameters,
 * and checks how needed experience is turned into an integer.
 */
namespace Morvane.Tests;

public sealed class FormulaTests
{
    /// <summary>
    /// The expected 2147483648 is the float nearest to int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(typeof(ExpRequiredForLevelsFunction), 0f, 1f)]
    [InlineData(typeof(ExpRequiredForLevelsFunction), 3f, 90f)]
    [InlineData(typeof(UpgradeCostFunction), 4f, 100f)]
    [InlineData(typeof(UpgradeCostFunction), 1e9f, 2147483648f)]
    [InlineData(typeof(CoinsForEnemyOnStageFunction), 0f, 0f)]
    [InlineData(typeof(CoinsForEnemyOnStageFunction), 10f, 12f)]
    [InlineData(typeof(CoinsForEnemyOnStageFunction), 100f, 378f)]
    [InlineData(typeof(WeaponDamageMultiplierFunction), 10f, 11.5083f)]
    public void Formulas_pass_through_their_known_points(Type kind, float x, float expected) =>
        Assert.Equal(expected, ((MathFunction)Activator.CreateInstance(kind)!).GetValue(x), 0.001f);

    [Theory]
    [InlineData(7.9f, 7)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    public void Needed_experience_is_truncated_and_never_wraps_round(float value, int expected)
    {
        // At level 1 the multiplier comes through as the result itself: 7.9 is cut to 7, and
        // infinity is held at int.MaxValue.
        var function = new ExpRequiredForLevelsFunction { powerResultMultiplier = value };

        Assert.Equal(expected, new ExperienceConfig { expForLevelsFunction = function }.GetExpForLevel(1));
    }
}
