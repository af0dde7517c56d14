namespace Morvane.Engine;

/// <summary>A virtual camera's pose for one frame. Corrections are shown but not carried into the next frame.</summary>
public record struct CameraState(Vector3 Position, Quaternion Orientation)
{
    /// <summary>Added to the position, in world space.</summary>
    public Vector3 PositionCorrection { get; set; }

    /// <summary>Applied in the camera's own frame.</summary>
    public Quaternion OrientationCorrection { get; set; } = Quaternion.Identity;
}
