namespace Morvane;

/// <summary>Pooled effects in the order of their spawning, on whichever clock their user keeps.</summary>
public sealed class TimedEffects(IObjectPoolService pool)
{
    private readonly Queue<(SceneObject Effect, float Time)> _playing = new();

    public void Spawn(Template template, Vector3 position, float now) =>
        _playing.Enqueue((pool.Create(template, position, Quaternion.Identity), now));

    public void RetireSpawnedBefore(float time)
    {
        while (_playing.TryPeek(out var oldest) && oldest.Time < time)
            pool.Destroy(_playing.Dequeue().Effect);
    }

    public void RetireAll() => RetireSpawnedBefore(float.PositiveInfinity);
}
