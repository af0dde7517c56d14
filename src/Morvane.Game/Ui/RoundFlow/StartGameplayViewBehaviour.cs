/*
 * Runs a countdown as a coroutine each time the game state becomes Gameplay. With the constants
 * here it takes five beats of one second: the start text, 3, 2, 1 and the go text. The group stops
 * the pointer for the first four beats and lets it through during the last, while the go text is
 * still visible.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane;

/// <summary>Counts a round in, showing the canvas group beside it meanwhile.</summary>
public sealed class StartGameplayViewBehaviour : LocalizedView, IAnyGameStateListener
{
    private const int FirstNumber = 3;
    private const float BeatSeconds = 1f;
    private const float PanelSeconds = 0.25f;
    private const float OpeningScale = 0.6f;

    /// <summary>The panel behind the label.</summary>
    public CanvasGroup labelPanelCanvasGroup = null!;

    /// <summary>Shows the texts and the numbers.</summary>
    public Label label = null!;

    /// <summary>How much the label swells at each beat.</summary>
    public Vector3 punchScale = new(1.25f, 1.25f, 0f);

    /// <summary>Seconds that a swell takes.</summary>
    public float punchTime = 0.3f;

    /// <summary>Shown before the numbers.</summary>
    public string startText = "Defeat zombies";

    /// <summary>Shown after the numbers.</summary>
    public string goText = "GO!";

    /// <summary>Starts with the first number.</summary>
    public SoundSource? countSound;

    [Inject]
    public void Init(Contexts contexts) =>
        contexts.Listen(this).ToMeta(listener => listener.AddAnyGameStateListener(this));

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.Gameplay)
            StartRoutine(CountDown());
    }

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected override void Refresh() { }

    private IEnumerator<Wait> CountDown()
    {
        // Set on each run, because the previous one ended with the group transparent.
        var group = Owner.Require<CanvasGroup>();
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
        label.Text = Translate(startText);
        OpenPanel();
        yield return Wait.Seconds(BeatSeconds);

        // Played once for the whole count, not at each number.
        countSound?.Play();
        // Gives 3, 2 and 1; zero is not shown, as the go text takes its beat.
        for (var number = FirstNumber; number > 0; number--)
        {
            Punch();
            label.SetNumber(number);
            yield return Wait.Seconds(BeatSeconds);
        }

        // Input is released as the go text appears, one beat before the group disappears.
        group.BlocksRaycasts = false;
        Punch();
        label.Text = Translate(goText);
        yield return Wait.Seconds(BeatSeconds);

        // The group vanishes at once, while the panel's own alpha runs down to 0, from where the
        // next OpenPanel raises it.
        labelPanelCanvasGroup.TweenAlpha(0f, PanelSeconds);
        group.Alpha = 0f;
    }

    private void OpenPanel()
    {
        var panel = labelPanelCanvasGroup.Transform;
        // Must precede the reading of LocalScale below: a scale caught in mid-animation would
        // become the new target, and the panel would end at the wrong size.
        panel.CompleteTweens();
        labelPanelCanvasGroup.TweenAlpha(1f, PanelSeconds);
        panel
            .TweenScale(panel.LocalScale, PanelSeconds)
            .From(new Vector3(OpeningScale))
            .SetEase(Ease.OutElastic);
    }

    private void Punch()
    {
        // A swell may outlast a beat if punchTime is raised, so the last one is finished first and
        // the next starts from the label's resting scale.
        label.Transform.CompleteTweens();
        label.Transform.PunchScale(punchScale, punchTime);
    }
}
