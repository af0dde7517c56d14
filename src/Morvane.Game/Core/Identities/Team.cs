namespace Morvane;

/// <summary>
/// A side in the fight. Only its identity counts: entities with the same asset are friends.
/// </summary>
public sealed class Team : DataAsset;
