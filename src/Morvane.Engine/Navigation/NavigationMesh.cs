namespace Morvane.Engine;

/// <summary>
/// Gives a scene its walkable ground: a level rectangle around this object, less the fixed solids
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

    private Lazy<WalkableArea?>? _area;

    /// <summary>Baked at first use, when the rest of the scene has put its colliders in place.</summary>
    internal WalkableArea? Area => (_area ??= new Lazy<WalkableArea?>(BakeLoaded)).Value;

    public override void Validate(ContentReport report)
    {
        report.Require(size is { X: > 0f, Y: > 0f }, "size must be positive along both axes");
        report.RequirePositive(clearance);
    }

    /// <summary>
    /// Makes a test of whether a body of some radius can get from here to a point, among colliders
    /// that need not be in a running scene.
    /// </summary>
    public Func<Vector3, bool> Survey(IEnumerable<Collider> colliders, float radius)
    {
        var area = Bake(colliders, radius);
        return point => area is not null && area.Contains(new Vector2(point.X, point.Z));
    }

    protected override void OnEnabled() => Runtime.Navigation.Add(this);

    protected override void OnStart() => _ = Area;

    protected override void OnDisabled() => Runtime.Navigation.Remove(this);

    private WalkableArea? BakeLoaded() => Bake(Runtime.Physics.AllColliders(), clearance);

    private WalkableArea? Bake(IEnumerable<Collider> colliders, float radius)
    {
        var centre = Transform.Position;
        var obstacles = colliders
            .Where(collider => !collider.IsTrigger && obstacleLayers.Contains(collider.Owner.Layer))
            .Where(collider => collider.Owner.FindInParents<RigidBody>() is null)
            .Select(collider => collider.Measure())
            .Where(volume => volume.Max.Y > centre.Y + StepHeight && volume.Min.Y < centre.Y + Headroom)
            .Select(volume => volume.GroundOutline());
        return WalkableArea.Bake(new Vector2(centre.X, centre.Z), size, obstacles, radius);
    }
}
