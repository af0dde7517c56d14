using System.Collections.Concurrent;
using Morvane.Automation;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>
/// The real game with the real content, booted to the menu for one test. Assets are built afresh, so a test
/// may change them. An error that is logged and not taken fails the test.
/// </summary>
public sealed class TestGame : HeadlessGame
{
    private readonly ConcurrentQueue<string> _errors;

    /// <param name="prepare">Sees each new engine before boot, for example to change an asset.</param>
    /// <param name="tutorials">Lets the tutorials start, which otherwise are switched off.</param>
    public TestGame(
        IFileStore? files = null,
        int seed = 0,
        Action<EngineRuntime>? prepare = null,
        ContentFiles? content = null,
        bool tutorials = false
    )
        : this(
            new ConcurrentQueue<string>(),
            files,
            seed,
            tutorials ? prepare : SwitchOffTutorials + prepare,
            content
        ) { }

    private TestGame(
        ConcurrentQueue<string> errors,
        IFileStore? files,
        int seed,
        Action<EngineRuntime>? prepare,
        ContentFiles? content
    )
        : base(files, seed, entry => Collect(entry, errors), prepare, content)
    {
        _errors = errors;
        try
        {
            RunUntilState(GameState.MainMenu);
        }
        catch (TimeoutException)
        {
            // Nobody else can dispose of it, and what was logged says why the boot failed.
            Dispose();
            throw;
        }
    }

    public GameStateService States => Get<GameStateService>();

    /// <summary>Goes to the current level, from the menu or from a round, without pressing a button.</summary>
    public void StartRound()
    {
        States.RequestStateChange(GameState.Gameplay);
        RunUntilState(GameState.Gameplay);
    }

    /// <summary>Decides the round, and runs until the game is over.</summary>
    public void EndRound(bool won = true)
    {
        if (won)
            States.ForceLevelSuccess();
        else
            States.ForceLevelFailure();
        RunUntilState(GameState.GameOver);
    }

    public void ReturnToMenu()
    {
        States.RequestStateChange(GameState.MainMenu);
        RunUntilState(GameState.MainMenu);
    }

    /// <summary>Runs a round with the player's car alone in it, so that nobody else's kill or wreck changes it.</summary>
    public void RunAlone(float seconds) =>
        TryRunUntil(
            () =>
            {
                foreach (var fighter in Contexts.game.GetGroup(GameMatcher.Health))
                {
                    if (!fighter.isPlayer)
                        fighter.isDestroy = true;
                }
                return false;
            },
            seconds
        );

    /// <summary>Enters a line in the developer console, as a developer types it, and closes the console.</summary>
    public void TypeInConsole(string line)
    {
        Input.PressKey(Key.Backquote);
        Input.Type(line);
        Input.PressKey(Key.Enter);
        Input.PressKey(Key.Backquote);
        RunFrames(2);
    }

    /// <summary>The errors logged so far, for a test that expects some.</summary>
    public string[] TakeErrors()
    {
        var taken = _errors.ToArray();
        _errors.Clear();
        return taken;
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(_errors.IsEmpty, string.Join('\n', _errors.Distinct().Take(5)));
    }

    private static void SwitchOffTutorials(EngineRuntime runtime) =>
        runtime.Scenes.SceneLoaded += scene =>
            scene.FindAll<TutorialBrain>().ForEach(brain => brain.Owner.SetActive(false));

    private static void Collect(LogEntry entry, ConcurrentQueue<string> errors)
    {
        if (entry.Level == LogLevel.Error)
            errors.Enqueue(entry.Message);
    }
}
