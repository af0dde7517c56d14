namespace Morvane.Engine;

/// <summary>
/// The corners that jut into the walkable area, linked wherever they see each other. A shortest route
/// bends only at such corners, so searching them is exact: a walker that plans anew every step never
/// wavers between two routes.
/// </summary>
internal sealed class CornerGraph
{
    private const int FromStart = -1;

    private readonly Outline _fence;
    private readonly Corner[] _corners;
    private readonly Link[][] _links;
    private readonly PriorityQueue<Arrival, float> _open = new();
    private readonly bool[] _isSettled;
    private readonly int[] _cameFrom;

    public CornerGraph(IEnumerable<Vector2[]> rings, Outline fence)
    {
        _fence = fence;
        _corners = [.. rings.SelectMany(JuttingCorners)];
        _links = [.. _corners.Select(LinksOf)];
        _isSettled = new bool[_corners.Length];
        _cameFrom = new int[_corners.Length];
    }

    /// <summary>Lists the corners of the shortest route, from the goal's end back to the start's.</summary>
    public bool TryFindBends(Vector2 start, Vector2 goal, List<Vector2> bends)
    {
        _open.Clear();
        Array.Clear(_isSettled);
        for (int i = 0; i < _corners.Length; i++)
        {
            if (_corners[i].IsGrazedFrom(start))
                Offer(new Arrival(i, FromStart, Vector2.Distance(start, _corners[i].Point)), goal);
        }

        while (_open.TryDequeue(out var arrival, out _))
        {
            // Sight from the start is the costly test, so it waits until a corner is the best one left.
            var corner = _corners[arrival.Corner];
            if (
                _isSettled[arrival.Corner]
                || (arrival.From == FromStart && _fence.Blocks(start, corner.Point))
            )
                continue;

            _isSettled[arrival.Corner] = true;
            _cameFrom[arrival.Corner] = arrival.From;
            if (corner.IsGrazedFrom(goal) && !_fence.Blocks(corner.Point, goal))
            {
                for (int i = arrival.Corner; i != FromStart; i = _cameFrom[i])
                    bends.Add(_corners[i].Point);
                return true;
            }

            foreach (var link in _links[arrival.Corner])
            {
                if (!_isSettled[link.Corner])
                    Offer(new Arrival(link.Corner, arrival.Corner, arrival.Distance + link.Length), goal);
            }
        }
        return false;
    }

    private void Offer(Arrival arrival, Vector2 goal) =>
        _open.Enqueue(arrival, arrival.Distance + Vector2.Distance(_corners[arrival.Corner].Point, goal));

    private static IEnumerable<Corner> JuttingCorners(Vector2[] ring)
    {
        for (int i = 0; i < ring.Length; i++)
        {
            var back = Vector2.Normalize(ring[(i + ring.Length - 1) % ring.Length] - ring[i]);
            var ahead = Vector2.Normalize(ring[(i + 1) % ring.Length] - ring[i]);
            if (Outline.Cross(back, ahead) > 0f)
                yield return new Corner(ring[i], back, ahead);
        }
    }

    private Link[] LinksOf(Corner corner)
    {
        List<Link> links = [];
        for (int i = 0; i < _corners.Length; i++)
        {
            var other = _corners[i];
            if (
                corner.IsGrazedFrom(other.Point)
                && other.IsGrazedFrom(corner.Point)
                && !_fence.Blocks(corner.Point, other.Point)
            )
                links.Add(new Link(i, Vector2.Distance(corner.Point, other.Point)));
        }
        return [.. links];
    }

    private readonly record struct Link(int Corner, float Length);

    private readonly record struct Arrival(int Corner, int From, float Distance);

    private readonly record struct Corner(Vector2 Point, Vector2 Back, Vector2 Ahead)
    {
        /// <summary>How far off an edge's line a point may be and still count as on it.</summary>
        private const float Slack = 0.05f;

        /// <summary>Whether a line from the point passes the corner by, and does not head into it.</summary>
        public bool IsGrazedFrom(Vector2 point)
        {
            float back = Outline.Cross(Point - point, Back);
            float ahead = Outline.Cross(Point - point, Ahead);
            return MathF.Min(back, ahead) > -Slack || MathF.Max(back, ahead) < Slack;
        }
    }
}
