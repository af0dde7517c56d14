namespace Morvane.Engine;

/// <summary>Where particles start and which way they fly, in the emitter's own axes.</summary>
public enum EmissionShape
{
    /// <summary>Every way.</summary>
    Sphere,

    /// <summary>Upwards, within the spread angle.</summary>
    Fountain,

    /// <summary>Forwards, within the spread angle.</summary>
    Jet,

    /// <summary>Outwards along the ground.</summary>
    Ring,

    /// <summary>Outwards in the x–y plane, for the canvas.</summary>
    Fan,
}

internal static class EmissionShapes
{
    public static Vector3 DrawDirection(this EmissionShape shape, float spreadDegrees, RandomSource random)
    {
        var (sin, cos) = MathF.SinCos(random.Range(0f, MathF.Tau));
        var along = shape switch
        {
            EmissionShape.Sphere => random.Range(-1f, 1f),
            EmissionShape.Ring or EmissionShape.Fan => 0f,
            _ => random.Range(MathF.Cos(float.DegreesToRadians(spreadDegrees)), 1f),
        };
        var across = MathF.Sqrt(MathF.Max(1f - along * along, 0f));
        return shape is EmissionShape.Jet or EmissionShape.Fan
            ? new Vector3(cos * across, sin * across, along)
            : new Vector3(cos * across, along, sin * across);
    }
}
