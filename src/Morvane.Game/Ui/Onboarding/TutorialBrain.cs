namespace Morvane;

/// <summary>One tutorial: a sequence of steps, run once and remembered in the store.</summary>
public sealed class TutorialBrain : SceneBehaviour
{
    /// <summary>The kind of input that a step is meant for.</summary>
    public enum TutorialInputTarget
    {
        All,
        TouchScreen,
        Gamepad,
        TVOS,
        Mouse,
    }

    /// <summary>Called when the tutorial ends, is cancelled or refuses to start.</summary>
    public readonly BetterEvent onFinished = new();

    /// <summary>The key under which its completion is saved.</summary>
    public string uniqueKey = "change_me";

    /// <summary>The parent of its steps.</summary>
    public Transform stepsRoot = null!;

    /// <summary>The parent of its screen elements.</summary>
    public Transform? uiRoot;

    /// <summary>Whether it may outlast a change of game state.</summary>
    public bool multiGameStateTutorial;

    /// <summary>The states that such a tutorial carries on in.</summary>
    public List<GameState> doNotCancelOnStates = [];
}
