/*
 * Collects enemies that become killed and plays the sound from each one's config through
 * AudioService, marking it as an effect once its clip has loaded.
 */
namespace Morvane;

/// <summary>Plays a killed enemy's death sound where it fell.</summary>
public sealed class EnemyKillAudioService(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    [Inject]
    private AudioService _audio = null!;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Killed));

    /// <summary>
    /// Checked again because an entity may have changed since it was collected; Execute reads the
    /// config without a test of its own.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.isEnemy && entity.isKilled && entity.hasEnemyConfig;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            // An enemy without a transform is heard from the world origin.
            var position = enemy.hasTransform ? enemy.transform.instance.Position : Vector3.Zero;
            _audio.Play(
                enemy.enemyConfig.value.onKillSFX,
                position,
                static sound => sound.SetType(SoundType.SFX)
            );
        }
    }
}
