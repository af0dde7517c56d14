using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.OverlayNG;

namespace Morvane.Engine;

/// <summary>One connected piece of flat ground, seen from above, and the shortest routes across it.</summary>
internal sealed class WalkableArea
{
    /// <summary>
    /// Routes run along the rim, and sight is tested against a fence this far beyond it, so that
    /// rounding never decides whether a line along a wall is clear.
    /// </summary>
    private const double FenceMargin = 0.02;

    private static readonly GeometryFactory Factory = new();
    private static readonly BufferParameters SharpCorners = new()
    {
        JoinStyle = JoinStyle.Mitre,
        MitreLimit = 1.5,
    };

    private readonly Outline _rim;
    private readonly Outline _fence;
    private readonly CornerGraph _corners;

    private WalkableArea(Polygon ground)
    {
        _rim = new Outline(ground);
        _fence = new Outline((Polygon)ground.Buffer(FenceMargin, SharpCorners));
        _corners = new CornerGraph(Outline.Rings(ground), _fence);
    }

    /// <summary>
    /// Cuts the obstacles, widened by the clearance, out of a rectangle, and keeps the piece that is
    /// nearest to its centre. There is none when the obstacles cover everything.
    /// </summary>
    public static WalkableArea? Bake(
        Vector2 centre,
        Vector2 size,
        IEnumerable<Vector2[]> obstacles,
        float clearance
    )
    {
        var ground = Factory.ToGeometry(
            new Envelope(ToCoordinate(centre - size / 2f), ToCoordinate(centre + size / 2f))
        );
        var blocked = obstacles
            .Select(points =>
                new ConvexHull(points.Select(ToCoordinate), Factory)
                    .GetConvexHull()
                    .Buffer(clearance, SharpCorners)
            )
            .ToList();
        if (blocked.Count > 0)
            ground = OverlayNGRobust.Overlay(ground, OverlayNGRobust.Union(blocked), OverlayNG.DIFFERENCE);

        // Shrinking closes slits that the fence would bridge, and merges vertices that nearly coincide.
        ground = ground.Buffer(-2 * FenceMargin, SharpCorners);
        var middle = Factory.CreatePoint(ToCoordinate(centre));
        var piece = Enumerable
            .Range(0, ground.NumGeometries)
            .Select(ground.GetGeometryN)
            .OfType<Polygon>()
            .Where(polygon => !polygon.IsEmpty)
            .MinBy(middle.Distance);
        return piece is null ? null : new WalkableArea(piece);
    }

    public bool Contains(Vector2 point) => _rim.Contains(point);

    /// <summary>Finds the point itself if it is walkable, else the nearest one within reach.</summary>
    public bool TrySnap(Vector2 point, float reach, out Vector2 snapped)
    {
        snapped = point;
        return Contains(point) || _rim.TryFindNearest(point, reach, out snapped);
    }

    /// <summary>Lists where the route between two walkable points bends, last bend first.</summary>
    public bool TryFindBends(Vector2 start, Vector2 goal, List<Vector2> bends) =>
        !_fence.Blocks(start, goal) || _corners.TryFindBends(start, goal, bends);

    private static Coordinate ToCoordinate(Vector2 point) => new(point.X, point.Y);
}
