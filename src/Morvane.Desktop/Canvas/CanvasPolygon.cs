/*
 * Holds one convex polygon, which starts as a quad and loses whatever lies beyond each line it is
 * cut by. SetQuad starts it afresh, KeepSide cuts once and KeepInside up to four times, and
 * Corners exposes the live result for reading or moving.
 */
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>A quad that can be cut by straight lines. Masks and fills cut here, so they cost no draw call.</summary>
internal sealed class CanvasPolygon
{
    /// <summary>
    /// A cut adds at most one corner to a convex polygon, so a quad cut by two rectangles has at
    /// most 12.
    /// </summary>
    private const int MostCorners = 16;

    private CanvasVertex[] _corners = new CanvasVertex[MostCorners];
    private CanvasVertex[] _spare = new CanvasVertex[MostCorners];
    private int _count;

    public Span<CanvasVertex> Corners => _corners.AsSpan(0, _count);

    public void SetQuad(Rect rect, Rect region, in CanvasVertex bottom, Vector4 topColor)
    {
        _count = 4;
        for (var i = 0; i < _count; i++)
        {
            // Runs bottom left, bottom right, top right, top left, so the last two take the top
            // colour.
            var corner = new Vector2(i is 1 or 2 ? 1f : 0f, i >= 2 ? 1f : 0f);
            _corners[i] = bottom;
            _corners[i].Position = rect.Min + rect.Size * corner;
            _corners[i].TexturePoint = region.Min + region.Size * corner;
        }

        _corners[2].Color = _corners[3].Color = topColor;
    }

    public void KeepInside(Rect rect)
    {
        var (min, max) = (rect.Min, rect.Max);
        var isInside = true;
        foreach (ref var corner in Corners)
            isInside &= Vector2.Clamp(corner.Position, min, max) == corner.Position;
        if (isInside)
            return;

        KeepSide(min, Vector2.UnitX);
        KeepSide(min, Vector2.UnitY);
        KeepSide(max, -Vector2.UnitX);
        KeepSide(max, -Vector2.UnitY);
    }

    /// <summary>Keeps what lies on the side of a line to which its normal points.</summary>
    public void KeepSide(Vector2 pointOnLine, Vector2 normal)
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var from = ref _corners[i];
            ref var to = ref _corners[(i + 1) % _count];
            var fromDepth = Vector2.Dot(from.Position - pointOnLine, normal);
            var toDepth = Vector2.Dot(to.Position - pointOnLine, normal);
            if (fromDepth >= 0f)
                _spare[kept++] = from;
            // Depths of 3 and -1 put the new corner at 0.75 of the way. A corner right on the line
            // gives 0 and is not doubled.
            if (fromDepth * toDepth < 0f)
                _spare[kept++] = from.Towards(to, fromDepth / (fromDepth - toDepth));
        }

        (_corners, _spare, _count) = (_spare, _corners, kept);
    }
}
