/*
 * Plays a success or failure pulse when the game result in the meta context is set to anything but
 * None.
 */
namespace Morvane;

/// <summary>Lets the player feel a round being won or lost.</summary>
public sealed class HapticFeedbackOnStageEndSystem(Contexts contexts)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private IHapticFeedbackService _haptics = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameResult);

    /// <summary>
    /// The result may be gone by the time of this check, so its presence is tested before its
    /// value.
    /// </summary>
    protected override bool Filter(MetaEntity entity) =>
        entity.hasGameResult && entity.gameResult.value != GameResult.None;

    protected override void Execute(List<MetaEntity> entities)
    {
        // The last entity decides, so several collected together still give one pulse.
        var won = entities[^1].gameResult.value == GameResult.Success;
        _haptics.Haptic(won ? HapticFeedbcakType.Success : HapticFeedbcakType.Failure);
    }
}
