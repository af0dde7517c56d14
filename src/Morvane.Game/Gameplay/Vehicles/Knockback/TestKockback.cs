namespace Morvane;

/// <summary>Tosses the body on its object straight up, to try out how it flies.</summary>
public sealed class TestKockback : SceneBehaviour
{
    private const float Impulse = 100f;

    public void Test() => Owner.Require<RigidBody>().AddImpulse(Vectors.Up * Impulse);
}
