/*
 * Moves a linear progress between 0 and 1 in real time, shapes it with a curve, and writes the
 * result as time scale and frame-time limit.
 */
namespace Morvane;

/// <summary>Fades the time scale down while the player is idle in a round, and up again when they act.</summary>
public sealed class SlowmotionSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    [Inject]
    private SlowmotionConfig _slowmotionConfig = null!;

    [Inject]
    private GameStateService _gameStateService = null!;

    [Inject]
    private EngineTime _time = null!;

    /// <summary>
    /// The unscaled limit, read once so that repeated scaling does not compound.
    /// </summary>
    private float _initMaximumDeltaTime;

    /// <summary>From 0 at the slow end to 1 at the normal end.</summary>
    private float _lastTimeScaleNormalized = 1f;

    private bool IsPlayerIdle =>
        _gameStateService.CurrentState == GameState.Gameplay
        && contexts.game.isGameplayInputActiveEntity?.isGameplayInputActive.value != true
        && contexts.input.attackInputEntity?.attackInput.value != true;

    public void Initialize() => _initMaximumDeltaTime = _time.MaximumFrameTime;

    public void Execute()
    {
        var config = _slowmotionConfig;
        // While paused, the pause code owns the time scale, and writing here would undo it.
        if (!config.isEnabled || PauseManager.IsPaused || contexts.game.isPaused)
            return;

        // Idle with isInversed off compares true with false and gives 0, the slow end; acting
        // gives 1.
        var target = IsPlayerIdle == config.isInversed ? 1f : 0f;
        if (target == _lastTimeScaleNormalized)
            return;

        // The down curve runs on elapsed share: progress 0.8 reads it at 0.2.
        var share =
            target > _lastTimeScaleNormalized
                ? config.timeScaleFadeUpCurve.Evaluate(MoveTowards(target, config.timeScaleFadeUpTime))
                : config.timeScaleFadeDownCurve.Evaluate(
                    1f - MoveTowards(target, config.timeScaleFadeDownTime)
                );

        _time.TimeScale = config.minTimeScale + share * (config.maxTimeScale - config.minTimeScale);
        _time.MaximumFrameTime = _time.TimeScale * _initMaximumDeltaTime;
    }

    /// <summary>
    /// Also stores the new progress. Unscaled time keeps the fade's length independent of the
    /// slowdown, and a zero fade time jumps straight to the target instead of dividing by zero.
    /// </summary>
    private float MoveTowards(float target, float fadeTime) =>
        _lastTimeScaleNormalized =
            fadeTime > 0f
                ? Scalar.MoveTowards(_lastTimeScaleNormalized, target, _time.UnscaledDeltaTime / fadeTime)
                : target;
}
