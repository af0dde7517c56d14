namespace Morvane;

/// <summary>Marks its box collider as an area in which enemies appear.</summary>
[ShortForm(nameof(spawnZoneReference))]
public sealed class SpawnZoneWidget : SceneBehaviour, ISceneObjectEntity
{
    private const int Tries = 10;
    private const float SpawnHeight = 1f;

    /// <summary>The name by which waves refer to this area.</summary>
    public SpawnZoneReference spawnZoneReference = null!;

    private readonly List<Collider> _nearby = [];
    private BoxCollider _box = null!;

    public void OnEntityCreated(Contexts contexts, GameEntity entity) =>
        entity.AddSpawnZoneReference(spawnZoneReference);

    /// <summary>Tries a few random points of the area for one that nothing stands near.</summary>
    public bool FindPointInSpawnZone(float checkRadius, out Vector3 point)
    {
        var bounds = _box.Bounds;
        var random = Runtime.Random;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            point = new Vector3(
                random.Range(bounds.Min.X, bounds.Max.X),
                SpawnHeight,
                random.Range(bounds.Min.Z, bounds.Max.Z)
            );
            _nearby.Clear();
            Runtime.Physics.OverlapSphere(point, checkRadius, LayerMask.All, _nearby);
            if (_nearby.TrueForAll(static collider => collider.Owner.Tag is "Ground" or "SpawnZone"))
                return true;
        }

        point = Vector3.Zero;
        return false;
    }

    protected override void OnCreated() => _box = Owner.Require<BoxCollider>();
}
