namespace Morvane;

/// <summary>Trails a little behind another object.</summary>
public sealed class SmoothTransformBehaviour : SceneBehaviour
{
    /// <summary>Roughly the seconds that it lags.</summary>
    public float smoothTime = 0.02f;

    /// <summary>What it follows.</summary>
    public Transform parent = null!;

    private Vector3 _position;
    private Vector3 _velocity;

    protected override void OnCreated() => _position = Transform.Position;

    protected override void OnFrame() =>
        Transform.Position = _position = Smoothing.Damp(
            _position,
            parent.Position,
            ref _velocity,
            smoothTime,
            Time.DeltaTime
        );
}
