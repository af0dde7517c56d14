namespace Morvane;

/// <summary>
/// Recycles the arrays of <see cref="PathComponent"/>, since a horde plans and shortens paths all the time.
/// A path's array must therefore not be kept once the path is replaced.
/// </summary>
public sealed class PathPool
{
    private readonly List<Stack<Vector3[]>> _spareByLength = [];

    /// <summary>Replaces the entity's path with a copy of the corners, laid on the ground.</summary>
    public void ReplacePath(GameEntity entity, ReadOnlySpan<Vector3> corners)
    {
        var path = Spare(corners.Length).TryPop(out var spare) ? spare : new Vector3[corners.Length];
        for (var i = 0; i < path.Length; i++)
            path[i] = corners[i] with { Y = 0f };

        if (entity.hasPath)
            Spare(entity.path.path.Length).Push(entity.path.path);
        entity.ReplacePath(path);
    }

    private Stack<Vector3[]> Spare(int length)
    {
        while (_spareByLength.Count <= length)
            _spareByLength.Add([]);
        return _spareByLength[length];
    }
}
