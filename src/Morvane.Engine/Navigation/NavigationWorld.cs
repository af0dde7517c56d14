namespace Morvane.Engine;

/// <summary>Answers path and position queries on the <see cref="NavigationMesh"/> that was enabled last.</summary>
public sealed class NavigationWorld
{
    /// <summary>How far sideways the ends of a path may be moved to get onto the mesh.</summary>
    internal const float SnapDistance = 10f;

    /// <summary>Points nearer to each other than this are the same place.</summary>
    private const float SamePlace = 0.01f;

    private readonly List<NavigationMesh> _meshes = [];
    private readonly List<Vector2> _bends = [];

    internal NavigationMesh? Mesh => _meshes.Count > 0 ? _meshes[^1] : null;

    /// <summary>The agents that are under way, which keep clear of one another.</summary>
    internal List<NavigationAgent> Walkers { get; } = [];

    /// <summary>
    /// Fills <paramref name="path"/> with the shortest way, whatever the height of its ends. Without one
    /// the path is left empty and the result is false.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavigationPath path)
    {
        path.Clear();
        _bends.Clear();
        if (
            Mesh is not { Area: { } area } mesh
            || !area.TrySnap(FromAbove(from), SnapDistance, out var start)
            || !area.TrySnap(FromAbove(to), SnapDistance, out var goal)
            || !area.TryFindBends(start, goal, _bends)
        )
            return false;

        // A walker that stands on the first bend needs to be told the next one.
        if (_bends.Count > 0 && Vector2.Distance(start, _bends[^1]) < SamePlace)
            _bends.RemoveAt(_bends.Count - 1);

        float height = mesh.Transform.Position.Y;
        path.Add(AtHeight(start, height));
        for (int i = _bends.Count - 1; i >= 0; i--)
            path.Add(AtHeight(_bends[i], height));
        path.Add(AtHeight(goal, height));
        path.Status =
            Vector2.Distance(goal, FromAbove(to)) < SamePlace ? PathStatus.Complete : PathStatus.Partial;
        return true;
    }

    /// <summary>
    /// Finds the walkable point nearest to <paramref name="point"/>. The distance is measured along the
    /// ground; without a result <paramref name="nearest"/> is the point itself.
    /// </summary>
    public bool TrySamplePosition(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = point;
        if (
            Mesh is not { Area: { } area } mesh
            || !area.TrySnap(FromAbove(point), maxDistance, out var snapped)
        )
            return false;

        nearest = AtHeight(snapped, mesh.Transform.Position.Y);
        return true;
    }

    internal void Add(NavigationMesh mesh) => _meshes.Add(mesh);

    internal void Remove(NavigationMesh mesh) => _meshes.Remove(mesh);

    private static Vector2 FromAbove(Vector3 point) => new(point.X, point.Z);

    private static Vector3 AtHeight(Vector2 point, float height) => new(point.X, height, point.Y);
}
