namespace Morvane;

/// <summary>Finds what would spoil a round in an arena, from its scene file alone.</summary>
public static class ArenaSurvey
{
    /// <summary>A little more than a car's, so that a gap counts only if it can be steered through.</summary>
    private const float CarRadius = 1.6f;

    /// <summary>A spawn zone is probed on a grid of this many points each way.</summary>
    private const int ProbesAcross = 6;

    public static IEnumerable<string> FindFaults(SceneObject arena, IEnumerable<LevelConfig> levels)
    {
        if (Parts<NavigationMesh>(arena) is not [var mesh])
            return ["there must be exactly one NavigationMesh"];

        var canReach = mesh.Survey(Parts<Collider>(arena), CarRadius);
        if (!canReach(Vector3.Zero))
            return ["the player's start at the origin is blocked"];

        var nearEdge = mesh.Transform.Position + Vector3.UnitX * (mesh.size.X / 2f - CarRadius);
        if (canReach(nearEdge))
            return ["a car can leave through a gap in the walls"];

        return FindUnreachable(arena, canReach)
            .Select(place => $"'{place.Owner.Name}' cannot be reached")
            .Concat(FindUnmarkedAreas(arena, levels).Select(area => $"no spawn zone marks '{area.Name}'"));
    }

    private static IEnumerable<SceneBehaviour> FindUnreachable(
        SceneObject arena,
        Func<Vector3, bool> canReach
    ) =>
        Parts<SceneBehaviour>(arena)
            .Where(part =>
                part switch
                {
                    HealingPadBehaviour or PickupSpawnPoint or CarBotSpawnPoint => !canReach(
                        part.Transform.Position
                    ),
                    SpawnZoneWidget => !IsMostlyOpen(part.Owner.Require<BoxCollider>().Bounds, canReach),
                    _ => false,
                }
            );

    private static IEnumerable<SpawnZoneReference> FindUnmarkedAreas(
        SceneObject arena,
        IEnumerable<LevelConfig> levels
    ) =>
        levels
            .SelectMany(level => level.stageConfig?.waves ?? [])
            .SelectMany(wave => wave.spawnZones)
            .Select(zone => zone.spawnZoneReference)
            .Except(Parts<SpawnZoneWidget>(arena).Select(widget => widget.spawnZoneReference));

    /// <summary>Obstacles may stand in a zone, since zombies appear only on its free ground.</summary>
    private static bool IsMostlyOpen(Bounds zone, Func<Vector3, bool> canReach)
    {
        var shares = Enumerable.Range(0, ProbesAcross).Select(i => (i + 0.5f) / ProbesAcross).ToList();
        var probes = shares.SelectMany(x => shares.Select(z => zone.Min + zone.Size * new Vector3(x, 0f, z)));
        return probes.Count(canReach) * 2 > ProbesAcross * ProbesAcross;
    }

    private static List<T> Parts<T>(SceneObject arena)
        where T : SceneBehaviour => arena.FindAllInChildren<T>(includeInactive: true);
}
