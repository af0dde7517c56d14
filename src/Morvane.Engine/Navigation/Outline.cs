/*
 * Answers whether a point lies in a polygon with holes, whether a straight line cuts its edges,
 * and which point on the edges is nearest. The constructor lays a grid over the bounding box,
 * settles for one probe point per cell whether it is inside, then files each edge under the cells
 * it passes through. Queries only read that grid. Contains counts edges between probe and point
 * within a single cell, while Blocks and TryFindNearest walk the range of cells they touch.
 */
using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;

namespace Morvane.Engine;

/// <summary>
/// The edges of a polygon with holes, sorted into square cells so that a question about a point or a
/// line reads only the edges near it.
/// </summary>
internal sealed class Outline
{
    private const float CellSize = 4f;

    // Arenas are laid out on round numbers; this keeps a cell's probe off their edges.
    private static readonly Vector2 ProbeInCell = new(0.5137f, 0.4729f);

    private readonly Vector2 _origin;
    private readonly int _columns;
    private readonly int _rows;
    private readonly Cell[] _cells;

    public Outline(Polygon polygon)
    {
        var box = polygon.EnvelopeInternal;
        _origin = new Vector2((float)box.MinX, (float)box.MinY);
        // The extra cell takes in the far side of the box: a width of 8 gives 3 columns, so a
        // point at x = 8 from the origin falls into column 2, not past the end.
        _columns = (int)(box.Width / CellSize) + 1;
        _rows = (int)(box.Height / CellSize) + 1;
        _cells = new Cell[_columns * _rows];

        var locator = new IndexedPointInAreaLocator(polygon);
        for (int i = 0; i < _cells.Length; i++)
        {
            var probe = _origin + (new Vector2(i % _columns, i / _columns) + ProbeInCell) * CellSize;
            bool inside = locator.Locate(new Coordinate(probe.X, probe.Y)) == Location.Interior;
            _cells[i] = new Cell(probe, inside, []);
        }

        foreach (var ring in Rings(polygon))
        {
            for (int i = 0; i < ring.Length; i++)
                Add(new Edge(ring[i], ring[(i + 1) % ring.Length]));
        }
    }

    /// <summary>The vertices of each ring, wound so that the polygon's inside is on the left.</summary>
    public static IEnumerable<Vector2[]> Rings(Polygon polygon)
    {
        foreach (var ring in polygon.Holes.Prepend(polygon.Shell))
        {
            // A ring repeats its first coordinate at the end; that copy is dropped because the
            // constructor closes the ring itself by wrapping the index.
            var points = ring.Coordinates[..^1].Select(c => new Vector2((float)c.X, (float)c.Y)).ToArray();
            // Leaves the shell counter-clockwise and the holes clockwise, which puts the inside on
            // the left of both.
            if (ring.IsCCW != ReferenceEquals(ring, polygon.Shell))
                Array.Reverse(points);
            yield return points;
        }
    }

    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public bool Contains(Vector2 point)
    {
        var place = (point - _origin) / CellSize;
        // Tested before the casts below, which round towards zero and would put -0.5 into cell 0.
        // The negated form also turns away NaN.
        if (!(place.X >= 0f && place.Y >= 0f && place.X < _columns && place.Y < _rows))
            return false;

        var cell = _cells[(int)place.Y * _columns + (int)place.X];
        bool inside = cell.IsProbeInside;
        // The line from probe to point stays within this cell, so edges that are not filed here
        // cannot cut it. Each crossing flips the answer: from a probe outside, one crossing means
        // inside and two mean outside.
        foreach (var edge in cell.Edges)
            inside ^= edge.Crosses(cell.Probe, point);
        return inside;
    }

    /// <summary>Whether the straight line between two points crosses any edge.</summary>
    public bool Blocks(Vector2 from, Vector2 to)
    {
        // ColumnsCrossed needs the lower end first, as it measures its rise upwards.
        var (low, high) = from.Y <= to.Y ? (from, to) : (to, from);
        for (int row = Row(low.Y), lastRow = Row(high.Y); row <= lastRow; row++)
        {
            var (first, last) = ColumnsCrossed(low, high, row);
            for (int column = first; column <= last; column++)
            {
                foreach (var edge in _cells[row * _columns + column].Edges)
                {
                    if (edge.Crosses(from, to))
                        return true;
                }
            }
        }
        return false;
    }

    /// <summary>Finds the nearest point on any edge, if there is one within reach.</summary>
    public bool TryFindNearest(Vector2 point, float reach, out Vector2 nearest)
    {
        // Most callers stand right beside an edge, so a short search comes first.
        const float NearReach = CellSize / 4f;
        // A hit in the short search is final, since an edge point outside its reach cannot be
        // nearer than one within it.
        return (reach > NearReach && Search(point, NearReach, out nearest))
            || Search(point, reach, out nearest);
    }

    private bool Search(Vector2 point, float reach, out Vector2 nearest)
    {
        nearest = default;
        bool found = false;
        // Starting from the squared reach makes one comparison serve both as the limit and as the
        // search for the minimum; a point exactly at the reach still counts.
        float best = reach * reach;
        for (int row = Row(point.Y - reach); row <= Row(point.Y + reach); row++)
        {
            for (int column = Column(point.X - reach); column <= Column(point.X + reach); column++)
            {
                foreach (var edge in _cells[row * _columns + column].Edges)
                {
                    var candidate = edge.NearestTo(point);
                    float distance = Vector2.DistanceSquared(point, candidate);
                    if (distance <= best)
                        (best, nearest, found) = (distance, candidate, true);
                }
            }
        }
        return found;
    }

    private void Add(Edge edge)
    {
        var (low, high) = edge.From.Y <= edge.To.Y ? (edge.From, edge.To) : (edge.To, edge.From);
        for (int row = Row(low.Y); row <= Row(high.Y); row++)
        {
            var (first, last) = ColumnsCrossed(low, high, row);
            for (int column = first; column <= last; column++)
            {
                ref var cell = ref _cells[row * _columns + column];
                // Cells are immutable, so the edge goes in by replacing the whole cell through the
                // reference. The array is copied each time, which happens only during
                // construction.
                cell = cell with { Edges = [.. cell.Edges, edge] };
            }
        }
    }

    private (int First, int Last) ColumnsCrossed(Vector2 low, Vector2 high, int row)
    {
        float enter = low.X;
        float leave = high.X;
        float rise = high.Y - low.Y;
        if (rise > 0f)
        {
            float rowBottom = _origin.Y + row * CellSize - low.Y;
            // Finds where the line enters and leaves the row, as shares of its rise. From (0, 0)
            // to (12, 8) with the origin at zero, row 1 spans shares 0.5 to 1, so x runs from 6 to
            // 12 and the columns are 1 to 3. A level line skips this and keeps its full width.
            enter = float.Lerp(low.X, high.X, Math.Clamp(rowBottom / rise, 0f, 1f));
            leave = float.Lerp(low.X, high.X, Math.Clamp((rowBottom + CellSize) / rise, 0f, 1f));
        }
        return (Column(MathF.Min(enter, leave)), Column(MathF.Max(enter, leave)));
    }

    /// <summary>
    /// Positions beyond the grid go to its border cells, so lines and searches that start outside
    /// still get valid indices.
    /// </summary>
    private int Column(float x) => Math.Clamp((int)((x - _origin.X) / CellSize), 0, _columns - 1);

    private int Row(float y) => Math.Clamp((int)((y - _origin.Y) / CellSize), 0, _rows - 1);

    private readonly record struct Cell(Vector2 Probe, bool IsProbeInside, Edge[] Edges);

    private readonly record struct Edge(Vector2 From, Vector2 To)
    {
        public bool Crosses(Vector2 a, Vector2 b) => Separates(From, To, a, b) && Separates(a, b, From, To);

        public Vector2 NearestTo(Vector2 point)
        {
            var along = To - From;
            return From
                + along * Math.Clamp(Vector2.Dot(point - From, along) / along.LengthSquared(), 0f, 1f);
        }

        private static bool Separates(Vector2 lineFrom, Vector2 lineTo, Vector2 a, Vector2 b)
        {
            var along = lineTo - lineFrom;
            // A point exactly on the line counts as not left of it. Two edges that share a vertex
            // thus agree on its side, and a line through that vertex does not count it twice where
            // the outline passes from one side to the other.
            return (Cross(along, a - lineFrom) > 0f) != (Cross(along, b - lineFrom) > 0f);
        }
    }
}
