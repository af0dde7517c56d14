namespace Morvane;

/// <summary>A kind of thing that a car can pick up.</summary>
public abstract class Pickup : DataAsset
{
    /// <summary>The pickup's view. Only an automatic pickup can do without.</summary>
    public Template? template;

    /// <summary>Played when the pickup leaves the world.</summary>
    public SoundClip? pickupSound;

    /// <summary>Whether it goes to the player at once, without ever lying in the arena.</summary>
    public bool autoPickup;

    /// <summary>How near a car must come to pull it in; at 0 it is never pulled.</summary>
    public float pullingToPlayerPositionDistance;

    /// <summary>Not read.</summary>
    public float breakingPullingDistance;

    public override void Validate(ContentReport report) =>
        report.Require(
            autoPickup || template is not null,
            "a pickup that lies in the arena needs a template"
        );
}
