/*
 * Writes the round's length into a label when the stage listener calls, and again whenever Refresh
 * runs.
 */
using Morvane.Engine;

namespace Morvane;

/// <summary>Announces how long the round lasts.</summary>
public sealed class PreGameplayView : LocalizedView
{
    private const string AnnouncementFormat = "Survive for {0}";

    /// <summary>Shows the announcement.</summary>
    public Label timeLabel = null!;

    [Inject]
    private Contexts _contexts = null!;

    protected override void OnCreated() => _contexts.Listen(this).ToStage(_ => Refresh());

    protected override void Refresh()
    {
        // A refresh may come before there is a stage; the label then keeps its text.
        if (_contexts.game.stageEntity is not { } stage)
            return;

        // The cast drops the fraction, so 90.7 seconds count as 90.
        var time = SurvivedTimeView.ClockText((int)stage.stage.value.timeForStage);
        timeLabel.Text = Format(AnnouncementFormat, time).ToUpperInvariant();
    }
}
