namespace Morvane;

/// <summary>How a piece of ground changes the handling of the cars on it.</summary>
public sealed class GroundSurface
{
    /// <summary>A label for whoever edits the arena.</summary>
    public string name = "";

    /// <summary>Scales the rate at which a car turns.</summary>
    public float steeringMultiplier = 1f;

    /// <summary>Not read.</summary>
    public float accelerationMultiplier = 1f;

    /// <summary>Not read.</summary>
    public float speedMultiplier = 1f;

    /// <summary>Scales how quickly a car loses forward speed.</summary>
    public float forwardFrictionMultiplier = 1f;

    /// <summary>Scales how quickly a car stops sliding sideways.</summary>
    public float lateralFrictionMultiplier = 1f;

    /// <summary>Not read.</summary>
    public float sideFrictionMultiplier = 1f;

    /// <summary>Not read.</summary>
    public Color color;
}
