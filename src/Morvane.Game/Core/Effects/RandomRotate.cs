namespace Morvane;

/// <summary>Tumbles its object, at new speeds after each activation.</summary>
public sealed class RandomRotate : SceneBehaviour
{
    /// <summary>The highest speed about any axis, in degrees per second.</summary>
    public float maxRotation;

    private Vector3 _speeds;

    protected override void OnEnabled()
    {
        var random = Runtime.VisualRandom;
        _speeds.X = random.Range(0f, maxRotation);
        _speeds.Y = random.Range(_speeds.X, maxRotation);
        _speeds.Z = random.Range(_speeds.Y, maxRotation);
    }

    protected override void OnFrame() => Transform.Turn(_speeds * Time.DeltaTime);
}
