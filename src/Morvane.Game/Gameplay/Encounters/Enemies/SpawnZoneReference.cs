namespace Morvane;

/// <summary>
/// Ties a wave's <see cref="SpawnZone"/> to an area of the arena. Only its identity counts.
/// </summary>
public sealed class SpawnZoneReference : DataAsset;
