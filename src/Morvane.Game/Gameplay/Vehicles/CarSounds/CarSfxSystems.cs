/*
 * Plays a sound when a car is killed or its level is set above the first. The abstract base
 * chooses between the player's and the rivals' clips and whether a position is given, while each
 * subclass supplies the trigger, the filter and the list to play from. Execute reads the car's
 * config unchecked, so a subclass's filter must require one.
 */
namespace Morvane;

/// <summary>Plays one of a car's sounds: evenly for the player, and from where it is for a rival.</summary>
public abstract class CarSfxSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private AudioService _audioService = null!;

    [Inject]
    public void Init(AudioService audioService) => _audioService = audioService;

    protected abstract List<ClipConfig> ClipsOf(CarClipConfig sounds);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var config = car.carConfig.value;
            // A rival without a transform has no place to be heard from and stays silent.
            if (car.isPlayer)
                _audioService.Play(ClipsOf(config.playerSFX));
            else if (car.hasTransform)
                _audioService.Play(ClipsOf(config.botSFX), car.transform.instance.Position);
        }
    }
}

public sealed class CarKillSfxSystem(Contexts contexts) : CarSfxSystem(contexts)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Killed, GameMatcher.Car));

    protected override bool Filter(GameEntity entity) =>
        entity.isKilled && entity.isCar && entity.hasCarConfig && entity.hasTransform;

    protected override List<ClipConfig> ClipsOf(CarClipConfig sounds) => sounds.onDeathSFX;
}

public sealed class CarLevelSfxSystem(Contexts contexts) : CarSfxSystem(contexts)
{
    private const int StartingLevel = 1;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Level, GameMatcher.Car));

    /// <summary>
    /// Setting level 1 triggers the system too, but 1 &gt; 1 fails and nothing plays; 2 &gt; 1
    /// passes.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.isCar && entity.hasCarConfig && entity.hasLevel && entity.level.value > StartingLevel;

    protected override List<ClipConfig> ClipsOf(CarClipConfig sounds) => sounds.onLevelUpSFX;
}
