namespace Morvane.Engine;

/// <summary>One live particle, in its emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color StartColor;
    public float StartSize;
    public float StartLifetime;

    /// <summary>Seconds left; setting 0 ends the particle.</summary>
    public float RemainingLifetime;

    /// <summary>Degrees turned so far.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float Spin;

    /// <summary>0 at birth, 1 at the end.</summary>
    public readonly float Progress => Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f);
}
