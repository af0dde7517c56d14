namespace Morvane.Engine;

/// <summary>Places the virtual camera on the same object in relation to its follow target.</summary>
public abstract class CameraBody : SceneBehaviour
{
    /// <summary>Seconds in which the camera makes up about two thirds of its lag; 0 follows rigidly.</summary>
    public float damping;

    private Vector3 _anchor;

    private protected CameraBody() { }

    public override void Validate(ContentReport report) =>
        report.Require(damping >= 0f, "damping must not be negative");

    /// <summary>The camera's next position. An infinite time jumps to where it would settle.</summary>
    internal Vector3 Place(Vector3 target, Quaternion orientation, float deltaTime)
    {
        _anchor = Vector3.Lerp(_anchor, target, CatchUp(damping, deltaTime));
        return _anchor + Offset(orientation, deltaTime);
    }

    private protected abstract Vector3 Offset(Quaternion orientation, float deltaTime);

    /// <summary>The share of a gap to close, such that the motion is the same at any frame rate.</summary>
    private protected static float CatchUp(float lag, float deltaTime) =>
        lag > 0f ? 1f - MathF.Exp(-deltaTime / lag) : 1f;
}
