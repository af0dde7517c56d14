namespace Morvane.Engine;

/// <summary>Gives the camera on its object the view of the live virtual camera, at the end of each frame.</summary>
public sealed class CameraBrain : SceneBehaviour
{
    /// <summary>Leaves calling <see cref="UpdateCamera"/> to someone else.</summary>
    public bool isUpdatedByHand;

    /// <summary>Runs the live virtual camera's pipeline. Without one, the camera stays as it is.</summary>
    public void UpdateCamera()
    {
        if (Runtime.Cameras.Live is not { } live)
            return;

        var state = live.RunPipeline(Time.DeltaTime);
        Transform.SetPositionAndRotation(
            state.Position + state.PositionCorrection,
            state.Orientation * state.OrientationCorrection
        );
        Owner.Find<Camera>()?.FieldOfView = live.fieldOfView;
    }

    protected override void OnEnabled() => Runtime.Cameras.Add(this);

    protected override void OnDisabled() => Runtime.Cameras.Remove(this);
}
