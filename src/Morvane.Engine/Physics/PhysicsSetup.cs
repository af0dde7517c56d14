namespace Morvane.Engine;

/// <summary>Puts physics settings into force when its scene loads.</summary>
public sealed class PhysicsSetup : SceneBehaviour
{
    /// <summary>They stay in force after the scene is gone.</summary>
    public PhysicsSettings settings = null!;

    protected override void OnCreated() => Runtime.Physics.Configure(settings);
}
