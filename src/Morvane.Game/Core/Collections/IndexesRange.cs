namespace Morvane;

/// <summary>A block of cells in a two-dimensional array.</summary>
public readonly record struct IndexesRange(Vector2Int startingIndexes, Vector2Int endingIndexes);
