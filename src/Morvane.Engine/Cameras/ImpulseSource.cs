namespace Morvane.Engine;

/// <summary>Jolts the live virtual camera: a swing to and fro that dies away.</summary>
public sealed class ImpulseSource : SceneBehaviour
{
    /// <summary>Direction and size of the swing, along the camera's own axes.</summary>
    public Vector3 amplitude = new(0f, -0.4f, 0f);

    /// <summary>Seconds of game time until it has died away.</summary>
    public float duration = 0.3f;

    /// <summary>Swings per second.</summary>
    public float frequency = 9f;

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(duration);
        report.RequirePositive(frequency);
    }

    /// <summary>Starts an impulse, which runs to its end even if this object goes away.</summary>
    public void Fire() =>
        Runtime.Cameras.Start(new Impulse(amplitude, duration, frequency, Time.PreciseScaledTime));
}

internal readonly record struct Impulse(Vector3 Amplitude, float Duration, float Frequency, double StartTime)
{
    public bool IsOver(double now) => now - StartTime >= Duration;

    public Vector3 OffsetAt(double now)
    {
        float age = (float)(now - StartTime);
        float left = 1f - age / Duration;
        return Amplitude * (left * left * MathF.Sin(MathF.Tau * Frequency * age));
    }
}
