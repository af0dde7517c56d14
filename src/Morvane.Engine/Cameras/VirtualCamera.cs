namespace Morvane.Engine;

/// <summary>
/// A point of view that a <see cref="CameraBrain"/> can take. Its pipeline starts from its own transform
/// and runs the body, the aim, the impulses and the extensions, in that order.
/// </summary>
public sealed class VirtualCamera : SceneBehaviour
{
    /// <summary>The enabled camera with the highest priority is live; among equals, the one enabled last.</summary>
    public int priority;

    /// <summary>Vertical angle of view, in degrees.</summary>
    public float fieldOfView = 50f;

    /// <summary>Whether it turns towards its look-at target. If not, it keeps its own rotation.</summary>
    public bool aimsAtTarget = true;

    private Transform? _followed;

    /// <summary>What the body keeps the camera near. A new target is jumped to.</summary>
    [Authored]
    public Transform? Follow { get; set; }

    /// <summary>What the camera aims at.</summary>
    [Authored]
    public Transform? LookAt { get; set; }

    /// <summary>Added to the position of <see cref="LookAt"/>.</summary>
    [Authored]
    public Vector3 AimOffset { get; set; }

    /// <summary>Without a body the camera stays where its transform is.</summary>
    public CameraBody? Body => Owner.Find<CameraBody>();

    public override void Validate(ContentReport report) =>
        report.Require(fieldOfView is > 0f and < 180f, "fieldOfView must be between 0 and 180");

    internal CameraState RunPipeline(float deltaTime)
    {
        // A pooled target is parked elsewhere while inactive; the camera stays behind.
        var target = Follow is { Owner.IsActiveInScene: true } ? Follow : null;
        if (target is not null && Body is { } body)
        {
            float elapsed = target == _followed ? deltaTime : float.PositiveInfinity;
            Transform.Position = body.Place(target.Position, Transform.Rotation, elapsed);
        }
        _followed = target;

        if (aimsAtTarget && LookAt is { Owner.IsActiveInScene: true })
            Transform.LookAt(LookAt.Position + AimOffset);

        var state = new CameraState(Transform.Position, Transform.Rotation)
        {
            PositionCorrection = Transform.Rotation.Rotate(Runtime.Cameras.ImpulseOffset),
        };
        for (int i = 0; i < Owner.Behaviours.Count; i++)
        {
            if (Owner.Behaviours[i] is CameraExtension { IsRunning: true } extension)
                extension.OnPipelineFinished(ref state);
        }
        return state;
    }

    protected override void OnEnabled() => Runtime.Cameras.Add(this);

    protected override void OnDisabled()
    {
        _followed = null;
        Runtime.Cameras.Remove(this);
    }
}
