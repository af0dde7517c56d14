namespace Morvane;

/// <summary>Shakes its virtual camera with smooth noise, on request.</summary>
public sealed class CameraShakerExtension : CameraExtension
{
    // Each axis reads its own row of the noise, so that the six move independently.
    private static readonly Vector3 PositionRows = new(0f, 16f, 23f);
    private static readonly Vector3 RotationRows = new(44f, 51f, 77f);

    /// <summary>The farthest that the camera is moved along each world axis.</summary>
    public Vector3 maxPositionOffset;

    /// <summary>The most that it is turned about each of its own axes, in degrees.</summary>
    public Vector3 maxRotationOffset;

    /// <summary>Length of one shake, in seconds.</summary>
    public float duration = 1f;

    /// <summary>About how often per second the shake changes direction.</summary>
    public float frequency = 1f;

    /// <summary>The shake's strength from its start (0) to its end (1).</summary>
    public Curve powerCurve = null!;

    private Routine? _shake;
    private Vector3 _positionOffset;
    private Quaternion _rotationOffset = Quaternion.Identity;

    /// <summary>Starts a shake, in place of any that is running.</summary>
    public void StartShake()
    {
        _shake?.Stop();
        _shake = StartRoutine(Shake());
    }

    public override void OnPipelineFinished(ref CameraState state)
    {
        state.PositionCorrection += _positionOffset;
        state.OrientationCorrection *= _rotationOffset;
    }

    private IEnumerator<Wait> Shake()
    {
        var elapsed = 0f;
        do
        {
            elapsed += Time.DeltaTime;
            SetPower(powerCurve.Evaluate(duration > 0f ? elapsed / duration : 1f));
            yield return Wait.Frame;
        } while (elapsed < duration);

        SetPower(0f);
    }

    private void SetPower(float power)
    {
        _positionOffset = maxPositionOffset * power * Swing(PositionRows);
        _rotationOffset = Rotations.Euler(maxRotationOffset * power * Swing(RotationRows));
    }

    private Vector3 Swing(Vector3 rows) => new(Swing(rows.X), Swing(rows.Y), Swing(rows.Z));

    private float Swing(float row) => 2f * Noise.Sample(Time.ScaledTime * frequency, row) - 1f;
}
