namespace Morvane.Engine;

/// <summary>
/// A behaviour that is told, within the physics step, when a collider on its own object overlaps another
/// and at least one of the two is a trigger.
/// </summary>
public interface ITriggerListener
{
    /// <summary>The overlap has begun, or one of the colliders has been switched off and on again.</summary>
    void OnTriggerEntered(Collider other);

    /// <summary>The colliders have moved apart. Switching one off ends the overlap without this call.</summary>
    void OnTriggerExited(Collider other) { }
}
