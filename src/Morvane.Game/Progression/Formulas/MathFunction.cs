namespace Morvane;

/// <summary>A tunable curve: content chooses the formula by choosing the kind.</summary>
public abstract class MathFunction : DataAsset
{
    private const float LargestAmount = 2147483648f;

    public abstract float GetValue(float x);

    /// <summary>Keeps a value between 1 and the end of the integer range.</summary>
    protected static float ClampToAmount(float value) => Math.Clamp(value, 1f, LargestAmount);
}
