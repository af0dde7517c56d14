using System.Runtime.InteropServices;

namespace Morvane.Engine;

/// <summary>How far a path gets.</summary>
public enum PathStatus
{
    /// <summary>There is no path, and no corner.</summary>
    Invalid,

    /// <summary>The destination is not walkable; the path ends as near to it as one can get.</summary>
    Partial,

    /// <summary>The path ends at the destination.</summary>
    Complete,
}

/// <summary>The answer to a path query. Keep one and pass it again, so that queries do not allocate.</summary>
public sealed class NavigationPath
{
    private readonly List<Vector3> _corners = [];

    /// <summary>The start, each bend, and the end. Valid until the path is next filled.</summary>
    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(_corners);

    public PathStatus Status { get; internal set; }

    internal void Add(Vector3 corner) => _corners.Add(corner);

    internal void Clear()
    {
        _corners.Clear();
        Status = PathStatus.Invalid;
    }
}
