/*
 * Collects entities that come to have both a kill mark and a destruction sound, then plays each
 * clip once through the injected player.
 */
namespace Morvane;

/// <summary>Hands the destruction sound of each killed entity to the round's sound player.</summary>
public sealed class PlayDestructionSoundSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    [Inject(Id = SoundMonoInstaller.IngameId)]
    private SoundPlayer _soundPlayer = null!;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Killed, GameMatcher.DestructionSound));

    /// <summary>
    /// Checked again, since either component may have gone between collection and execution.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isKilled && entity.hasDestructionSound;

    protected override void Execute(List<GameEntity> entities)
    {
        // Several deaths in one step each start their own one-shot.
        foreach (var entity in entities)
            _soundPlayer.PlayClip(entity.destructionSound.value, oneShot: true);
    }
}
