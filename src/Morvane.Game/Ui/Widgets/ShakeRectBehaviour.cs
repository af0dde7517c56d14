namespace Morvane;

/// <summary>Shakes its object up and down to draw the eye.</summary>
public sealed class ShakeRectBehaviour : UIEffectBehaviour
{
    private const float Strength = 5f;
    private const int Vibrations = 30;

    /// <summary>Seconds from <see cref="Play"/> to the shake.</summary>
    public float startDelay = 1f;

    public float shakeDuration = 0.6f;

    private Tween Shake =>
        field ??= Transform
            .ShakePosition(Vector3.UnitY * Strength, shakeDuration, Vibrations)
            .SetDelay(startDelay)
            .Kept();

    public void Play() => Shake.Restart();
}
