namespace Morvane;

/// <summary>Spins its object about its own axes.</summary>
public sealed class Rotate : SceneBehaviour
{
    /// <summary>Degrees per second about x, y and z.</summary>
    public Vector3 amount;

    /// <summary>Multiplies the speed.</summary>
    public float speedFactor = 1f;

    protected override void OnFrame() => Transform.Turn(amount * Time.DeltaTime * speedFactor);
}
