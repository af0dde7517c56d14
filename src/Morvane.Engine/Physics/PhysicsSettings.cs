namespace Morvane.Engine;

/// <summary>Gravity and the layer matrix.</summary>
public sealed class PhysicsSettings : DataAsset
{
    /// <summary>Acceleration of falling bodies, in units per second squared.</summary>
    public Vector3 gravity = new(0f, -9.81f, 0f);

    /// <summary>The layers that collide or trigger. A pair counts both ways; unlisted pairs never meet.</summary>
    public List<LayerContacts> contacts = [];

    public override void Validate(ContentReport report) =>
        report.Require(contacts.Count > 0, "contacts must list at least one pair of layers");
}

/// <summary>One row of the layer matrix.</summary>
public sealed class LayerContacts
{
    /// <summary>The layer that the row is about.</summary>
    [LayerName]
    public int layer;

    /// <summary>The layers whose colliders it touches.</summary>
    public LayerMask meets;
}
