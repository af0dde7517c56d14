namespace Morvane.Engine;

/// <summary>
/// Gives a scene its walkable ground: a level rectangle around this object, less the solid colliders
/// that stand on it. Only what can be reached from this object counts, so place it inside the walls.
/// </summary>
public sealed class NavigationMesh : SceneBehaviour
{
    /// <summary>Anything lower than this is walked over.</summary>
    private const float StepHeight = 0.1f;

    /// <summary>Anything that begins higher than this is walked under.</summary>
    private const float Headroom = 2f;

    /// <summary>Extent of the ground along x and z.</summary>
    public Vector2 size = new(200f, 200f);

    /// <summary>The layers whose colliders are in the way.</summary>
    public LayerMask obstacleLayers;

    /// <summary>Distance that paths keep from obstacles.</summary>
    public float clearance = 0.8f;

    private WalkableArea? _area;
    private bool _isBaked;

    /// <summary>Baked at first use, when the rest of the scene has put its colliders in place.</summary>
    internal WalkableArea? Area
    {
        get
        {
            EnsureBaked();
            return _area;
        }
    }

    public override void Validate(ContentReport report)
    {
        report.Require(size is { X: > 0f, Y: > 0f }, "size must be positive along both axes");
        report.RequirePositive(clearance);
    }

    protected override void OnEnabled() => Runtime.Navigation.Add(this);

    protected override void OnStart() => EnsureBaked();

    protected override void OnDisabled() => Runtime.Navigation.Remove(this);

    private void EnsureBaked()
    {
        if (_isBaked)
            return;

        _isBaked = true;
        var centre = Transform.Position;
        var obstacles = Runtime
            .Physics.AllColliders()
            .Where(collider => !collider.IsTrigger && obstacleLayers.Contains(collider.Owner.Layer))
            .Select(collider => collider.Measure())
            .Where(volume => volume.Max.Y > centre.Y + StepHeight && volume.Min.Y < centre.Y + Headroom)
            .Select(volume => volume.GroundOutline());
        _area = WalkableArea.Bake(new Vector2(centre.X, centre.Z), size, obstacles, clearance);
    }
}
