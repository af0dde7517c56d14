namespace Morvane;

/// <summary>A position, and the game time in seconds at which it was taken.</summary>
public struct PositionSnapshot(Vector3 position, float time)
{
    public Vector3 position = position;
    public float time = time;
}

/// <summary>Euler angles in degrees, and the game time in seconds at which they were taken.</summary>
public struct RotationSnapshot(Vector3 rotation, float time)
{
    public Vector3 rotation = rotation;
    public float time = time;
}
