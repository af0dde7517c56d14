namespace Morvane;

/// <summary>Entities sorted into squares of ground, so that a search of a small area looks at few of them.</summary>
public sealed class EntityGrid
{
    private const float CellSize = 4f;
    private const int None = -1;

    // Each cell is a chain through one shared list, so refilling allocates nothing.
    private readonly Dictionary<(int X, int Z), int> _lastInCell = [];
    private readonly List<(GameEntity Entity, int Previous)> _entries = [];

    /// <summary>Adds the members where they stand now.</summary>
    public void Fill(Group<GameEntity> group)
    {
        foreach (var entity in group)
        {
            var cell = CellOf(entity.position.value);
            _entries.Add((entity, _lastInCell.GetValueOrDefault(cell, None)));
            _lastInCell[cell] = _entries.Count - 1;
        }
    }

    public void Clear()
    {
        _lastInCell.Clear();
        _entries.Clear();
    }

    /// <summary>Adds to <paramref name="found"/> the entities inside a sphere or on its surface.</summary>
    public void CollectWithin(Vector3 centre, float radius, List<GameEntity> found)
    {
        var low = CellOf(centre - new Vector3(radius));
        var high = CellOf(centre + new Vector3(radius));
        for (var x = low.X; x <= high.X; x++)
        {
            for (var z = low.Z; z <= high.Z; z++)
            {
                for (var i = _lastInCell.GetValueOrDefault((x, z), None); i != None; i = _entries[i].Previous)
                {
                    if (Vector3.Distance(centre, _entries[i].Entity.position.value) <= radius)
                        found.Add(_entries[i].Entity);
                }
            }
        }
    }

    private static (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Z / CellSize));
}
