/*
 * Registers itself with the runtime console on start, which offers the round's commands too, as
 * they belong to the same class. The commands in this half write to injected config objects, the
 * storage, the game context, the application or scene objects. Values that are checked here are
 * checked before anything is written. The installer binds the instance assigned to it in the
 * scene.
 */
using System.Globalization;

namespace Morvane;

/// <summary>The console's general commands. This half is for the application and its settings.</summary>
public sealed partial class ConsoleCommands : SceneBehaviour
{
    private const string UiRootTag = "UIRoot";

    /// <summary>The object whose first child is the performance overlay.</summary>
    public Transform overlayHost = null!;

    [Inject]
    private readonly IStorageService _storage = null!;

    [Inject]
    private readonly Contexts _contexts = null!;

    [Inject]
    private readonly InputConfig _inputConfig = null!;

    [Inject]
    private readonly SlowmotionConfig _slowmotionConfig = null!;

    [Inject]
    private readonly CombatConfig _combatConfig = null!;

    [ConsoleCommand("Erases all progress and quits.")]
    public void ResetGame()
    {
        // Storage is cleared before the quit is requested, since code after a quit cannot be
        // relied on to run.
        _storage.Clear();
        Runtime.Application.Quit();
    }

    [ConsoleCommand("Sets the time scale that slow motion returns to; it may not be below the slow end's.")]
    public void SetMaxTimeScale(float value)
    {
        // At 0 time would stand still for good, and below the slow end slowing down would speed up.
        var least = _slowmotionConfig.minTimeScale;
        // With a slow end of 0.2, a value of 0.1 is refused and 0.2 is accepted. With a slow end
        // of 0, the first test still refuses 0.
        if (value <= 0f || value < least)
            throw new ConsoleArgumentException(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"The time scale must be above 0, and at least {least}."
                )
            );
        // Only the config is written here; the present time scale is not touched.
        _slowmotionConfig.maxTimeScale = value;
    }

    [ConsoleCommand("Shows or hides the joystick.")]
    public void SetJoystickVisible(bool value) => _inputConfig.joystickVisible = value;

    [ConsoleCommand("Lets the joystick's base trail the pointer.")]
    public void EnableMovingJoystick(bool value) => _inputConfig.movingJoystick = value;

    [ConsoleCommand("Keeps the joystick's base in its place on a press.")]
    public void EnableJoystickInStartPosition(bool value) => _inputConfig.keepJoystickInStartPosition = value;

    [ConsoleCommand("Lets cars do damage by ramming.")]
    public void CanDealDamageByCarBody(bool value) => _combatConfig.dealDamageByCarBody = value;

    /// <summary>
    /// Switches the host's first child and not the host, so overlayHost must be set and have a
    /// child.
    /// </summary>
    [ConsoleCommand("Shows or hides the frame rate and the heap.")]
    public void EnablePerformanceOverlay(bool enable) => overlayHost.Children[0].Owner.SetActive(enable);

    [ConsoleCommand("Sets the graphics quality, from 1 to 5.")]
    public void SetQualityLevel(int level)
    {
        // The bounds are the enum's own members, so the cast below gets a number between them.
        var chosen = ConsoleArgumentException.RequireInRange(
            level,
            (int)QualityLevel.FASTEST,
            (int)QualityLevel.ULTRA,
            "The quality level"
        );
        var game = _contexts.game;
        game.ReplaceQualityLevel((QualityLevel)chosen);
        // Must follow the line above: replacing the level creates its unique entity when there is
        // none yet, which is what the ! relies on.
        game.qualityLevelEntity!.ReplaceQualitySource(QualitySource.DEV_SET);
    }

    [ConsoleCommand("Limits the frames per second; 0 lifts the limit.")]
    public void SetTargetFramerate([AtLeast(0)] int value) => Runtime.Application.TargetFrameRate = value;

    [ConsoleCommand("Hides the interface, or shows it again.")]
    public void ToggleUIVisibility()
    {
        // A missing root and a root without a canvas group both give null here, and so the same
        // exception.
        var group =
            Runtime.Scenes.FindByTag(UiRootTag)?.Find<CanvasGroup>()
            ?? throw new ConsoleCommandException("There is no interface to hide here.");
        // Any alpha above 0 counts as shown: a group at 0.4 goes to 0, and the next call takes it
        // to 1, not back to 0.4.
        group.Alpha = group.Alpha > 0f ? 0f : 1f;
    }

    protected override void OnStart() => Runtime.Console.Register(this);
}

public sealed class ConsoleCommandsInstaller : SceneInstaller
{
    public ConsoleCommands consoleCommands = null!;

    /// <summary>
    /// NonLazy, so that the instance is set up without another class having to ask for it.
    /// </summary>
    public override void InstallBindings(Container container) =>
        container.BindInstance(consoleCommands).NonLazy();
}
