namespace Morvane.Automation;

/// <summary>Uses the menus and follows tutorials, but leaves the car to itself.</summary>
public class IdlePlayer(GameDriver game) : IScriptedPlayer
{
    private const float GlanceSeconds = 0.2f;

    private readonly MenuRoutine _menus = new(game);
    private readonly TutorialFollower _tutorials = new(game);

    protected GameDriver Game => game;

    public void Act()
    {
        if (_tutorials.IsWaitedFor)
        {
            LetGo();
            _tutorials.Comply();
        }
        else if (game.State is GameState.PreGameplay or GameState.Gameplay)
        {
            PlayRound();
        }
        else
        {
            LetGo();
            _menus.TakeNextStep();
        }
    }

    protected virtual void PlayRound() => game.RunSeconds(GlanceSeconds);

    /// <summary>Frees the pointer for a click.</summary>
    public virtual void LetGo() { }
}
