namespace Morvane;

/// <summary>Shows which wave of how many is being fought. A stage without a count shows the present wave as the last.</summary>
public sealed class WaveLabel : SceneBehaviour, IWavesCompletedListener
{
    [Inject]
    private Contexts _contexts = null!;

    public void OnWavesCompleted(GameEntity entity, int value)
    {
        var wave = value + 1;
        Owner.Require<Label>().Text =
            $"Wave {wave}/{(entity.hasWavesToComplete ? entity.wavesToComplete.value : wave)}";
    }

    protected override void OnCreated() =>
        _contexts
            .Listen(this)
            .ToStage(stage =>
            {
                stage.AddWavesCompletedListener(this);
                if (stage.hasWavesCompleted)
                    OnWavesCompleted(stage, stage.wavesCompleted.value);
            });
}

/// <summary>Waves have no time limit, so it shows a full clock while there is one.</summary>
public sealed class WaveTimeLeftLabel : SceneBehaviour
{
    private const string FullClock = "99";

    [Inject]
    private Contexts _contexts = null!;

    private Label Label => field ??= Owner.Require<Label>();

    protected override void OnFrame()
    {
        if (_contexts.game.isWave)
            Label.Text = FullClock;
    }
}
