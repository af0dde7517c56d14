namespace Morvane.Engine;

/// <summary>Adjusts the pose of the virtual camera on the same object, for instance to shake it.</summary>
public abstract class CameraExtension : SceneBehaviour
{
    /// <summary>Called once per camera update, after the camera has been placed and aimed.</summary>
    public abstract void OnPipelineFinished(ref CameraState state);
}
