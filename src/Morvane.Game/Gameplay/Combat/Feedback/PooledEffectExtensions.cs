namespace Morvane;

public static class PooledEffectExtensions
{
    private const float EffectSeconds = 2f;

    /// <summary>Plays a short effect, whose <see cref="ParticleSystemPooled"/> then gives it back.</summary>
    public static void PlayEffect(this IObjectPoolService pool, Template effect, Vector3 position) =>
        pool.Create(effect, position, Quaternion.Identity)
            .Require<ParticleSystemPooled>()
            .Play(EffectSeconds);
}
