namespace Morvane;

/// <summary>Gives its object a pitch, yaw and roll that are measured against axes of its own choosing.</summary>
public sealed class RelativeRotation : SceneBehaviour
{
    /// <summary>The axis of the yaw.</summary>
    public Vector3 upVector;

    /// <summary>The axis of the roll.</summary>
    public Vector3 forwardVector;

    /// <summary>Pitch, yaw and roll in degrees; applied whenever they change.</summary>
    public Vector3 rotation;

    private Vector3 _applied;

    protected override void OnFrame()
    {
        if (rotation.IsNear(_applied))
            return;

        _applied = rotation;
        Transform.Rotation =
            Rotations.AroundAxis(rotation.Y, upVector)
            * Rotations.AroundAxis(rotation.X, Vector3.Cross(upVector, forwardVector))
            * Rotations.AroundAxis(rotation.Z, forwardVector);
    }
}
