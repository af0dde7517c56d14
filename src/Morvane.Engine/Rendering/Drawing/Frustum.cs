/*
 * Culls boxes for DrawList against six planes that Set takes from a matrix; until then they are
 * zero and Touches lets boxes through.
 */
namespace Morvane.Engine;

/// <summary>The volume that a projection shows.</summary>
internal sealed class Frustum
{
    private readonly Plane[] _planes = new Plane[6];

    public void Set(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        var (x, y, z, w) = (columns.X, columns.Y, columns.Z, columns.W);
        // A point is inside where x and y lie between -w and w and z between 0 and w, so each
        // plane is positive on its inner side.
        ReadOnlySpan<Vector4> sides = [w + x, w - x, w + y, w - y, z, w - z];
        for (var i = 0; i < sides.Length; i++)
            _planes[i] = new Plane(sides[i]);
    }

    /// <summary>False only if the box lies wholly outside.</summary>
    public bool Touches(Vector3 center, Vector3 extents)
    {
        foreach (var plane in _planes)
        {
            if (Plane.DotCoordinate(plane, center) < -Vector3.Dot(Vector3.Abs(plane.Normal), extents))
                return false;
        }
        return true;
    }
}
