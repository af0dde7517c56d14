using System.Runtime.CompilerServices;

namespace Morvane.Automation;

/// <summary>Runs the real game frame by frame, and acts on it as a player does. For tests and tools.</summary>
public abstract class GameDriver : IDisposable
{
    /// <summary>Real seconds that a wait may take unless told otherwise.</summary>
    public const float DefaultTimeout = 10f;

    /// <summary>Raised after every frame, for whoever watches the game.</summary>
    public event Action? FrameEnded;

    public EngineRuntime Runtime => Runner.Runtime;

    public Contexts Contexts => Contexts.sharedInstance;

    public GameState State => Contexts.meta.CurrentState;

    /// <summary>Whether a change of state is on its way, or the loading cover has not yet lifted.</summary>
    public bool IsInTransition =>
        Contexts.input.hasGameStateChangeRequest
        || Contexts.meta.hasLevelLoading
        || Runtime.Scenes.Find<LevelTransitionEffect>() is not { globalCanvas.BlocksRaycasts: false };

    /// <summary>Real seconds since launch, on the host's clock.</summary>
    public double Seconds => Runtime.Host.Clock.Seconds;

    /// <summary>Where pointer and key events are put for the next frame.</summary>
    public abstract InputQueue Input { get; }

    protected abstract GameRunner Runner { get; }

    /// <summary>A service or setting, as the objects of the newest scene would be given it.</summary>
    public T Get<T>(string? id = null)
        where T : class =>
        Runtime.Scenes.Loaded.Last(scene => scene.Container is not null).Container!.Resolve<T>(id);

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            RunEngineFrame();
            Runner.EndFrame();
            FrameEnded?.Invoke();
        }
    }

    /// <summary>Runs for a span of real time, whatever the time scale.</summary>
    public void RunSeconds(float seconds) => TryRunUntil(() => false, seconds);

    /// <exception cref="TimeoutException">The condition did not come true in time.</exception>
    public void RunUntil(
        Func<bool> condition,
        float timeout = DefaultTimeout,
        [CallerArgumentExpression(nameof(condition))] string awaited = ""
    )
    {
        if (!TryRunUntil(condition, timeout))
            throw new TimeoutException($"Waited {timeout} s in vain for {awaited}; the state is {State}.");
    }

    public bool TryRunUntil(Func<bool> condition, float timeout)
    {
        var end = Seconds + timeout;
        while (!condition())
        {
            if (Seconds >= end)
                return false;
            RunFrames();
        }

        return true;
    }

    /// <summary>Runs until the game is in a state and the loading cover has lifted.</summary>
    public void RunUntilState(GameState state, float timeout = DefaultTimeout) =>
        RunUntil(() => State == state && !IsInTransition, timeout, $"the state {state}");

    /// <summary>The objects, inactive ones too, whose path ends as given: "Play" or "Pause/Resume".</summary>
    public IEnumerable<SceneObject> FindObjects(string pathEnd) =>
        Runtime
            .Scenes.Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.SelfAndDescendants())
            .Where(found =>
                pathEnd.EndsWith(found.Name, StringComparison.Ordinal)
                && found.Path.EndsWith($"/{pathEnd}", StringComparison.Ordinal)
            );

    /// <summary>Waits until an object of that path can be clicked, and clicks it.</summary>
    public void Click(string pathEnd) => ClickAny(() => FindObjects(pathEnd), pathEnd);

    /// <summary>Waits until an object with that behaviour can be clicked, and clicks it.</summary>
    public void Click<TBehaviour>()
        where TBehaviour : SceneBehaviour =>
        ClickAny(
            () => Runtime.Scenes.FindAll<TBehaviour>().Select(found => found.Owner),
            typeof(TBehaviour).Name
        );

    public void Click(SceneObject target) => ClickAny(() => [target], target.Path);

    /// <summary>Presses and releases at a screen point, and gives the game a step to answer.</summary>
    public void ClickAt(Vector2 point)
    {
        Input.PressPointer(point);
        RunFrames();
        Input.ReleasePointer(point);
        RunFrames();
        RunSeconds(Runtime.Time.FixedStep);
    }

    /// <summary>
    /// A screen point at which a click would now reach one of the objects, and they would answer it. Like a
    /// player, it waits for a window that is still springing open.
    /// </summary>
    public Vector2? FindClickPoint(IEnumerable<SceneObject> targets) =>
        targets
            .Where(target =>
                target.IsActiveInScene
                && target.Find<RectangleTransform>() is not null
                && CanvasGroup.AllowsInteraction(target.Transform)
            )
            .Select(Runtime.Canvases.FindClickPoint)
            .FirstOrDefault(point => point is not null);

    /// <summary>Quits, which saves, and boots to the menu again on the same files.</summary>
    public void Restart()
    {
        Runner.Restart();
        RunUntilState(GameState.MainMenu);
    }

    public virtual void Dispose() => Runner.Dispose();

    /// <summary>Moves the host's clock on and runs the engine once.</summary>
    protected abstract void RunEngineFrame();

    private void ClickAny(Func<IEnumerable<SceneObject>> targets, string description)
    {
        Vector2? point = null;
        RunUntil(
            () => (point = FindClickPoint(targets())) is not null,
            awaited: $"a way to click {description}"
        );
        ClickAt(point!.Value);
    }
}
