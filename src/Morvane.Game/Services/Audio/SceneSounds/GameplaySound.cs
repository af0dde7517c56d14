/*
 * Drives the master volume of the sound beside it towards 1 while the state is Gameplay and the
 * game is not paused, and towards 0 otherwise. Changes of state and of pause both end in
 * SetVolume, which stops the running fade and starts another from the volume reached so far.
 */
namespace Morvane;

/// <summary>Lets the <see cref="PoolableSound"/> beside it be heard only while a round is running.</summary>
public sealed class GameplaySound : GameStateFollower, IAnyPausedListener, IAnyPausedRemovedListener
{
    private const float FadeStepSeconds = 0.03f;

    /// <summary>How far the volume moves in each step of a fade.</summary>
    [Authored]
    private float _volumeFadeSpeed = 0.13f;

    private GameState _state;
    private Routine? _fade;

    [Inject]
    private Contexts _contexts = null!;

    private PoolableSound Sound => field ??= Owner.Require<PoolableSound>();

    /// <summary>
    /// With a speed of 0 the loop in FadeTo would never reach its target.
    /// </summary>
    public override void Validate(ContentReport report) => report.RequirePositive(_volumeFadeSpeed);

    public void OnAnyPaused(GameEntity entity) => SetVolume();

    public void OnAnyPausedRemoved(GameEntity entity) => SetVolume();

    protected override void OnCreated()
    {
        // Volume stays at 0 after this, yet the fade is heard, because SetMasterVolume leaves
        // Volume out of its product.
        Sound.SetMasterVolume(0f).SetVolume(0f);
        _contexts
            .Listen(this)
            .ToGame(entity =>
            {
                entity.AddAnyPausedListener(this);
                entity.AddAnyPausedRemovedListener(this);
            });
    }

    protected override void Follow(GameState current)
    {
        _state = current;
        SetVolume();
    }

    private void SetVolume()
    {
        _fade?.Stop();
        if (IsRunning)
            _fade = StartRoutine(FadeTo(_state == GameState.Gameplay && !_contexts.game.isPaused ? 1f : 0f));
        else
            Sound.SetMasterVolume(0f);
    }

    private IEnumerator<Wait> FadeTo(float target)
    {
        // From 0 to 1 at a speed of 0.13 this takes 8 steps, the last one cut short at the target.
        while (Sound.MasterVolume != target)
        {
            Sound.SetMasterVolume(Scalar.MoveTowards(Sound.MasterVolume, target, _volumeFadeSpeed));
            yield return Wait.RealSeconds(FadeStepSeconds);
        }
    }
}
