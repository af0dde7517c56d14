using Morvane.Engine;

namespace Morvane;

/// <summary>One room in a row that shows the way through a stage, in the image beside it.</summary>
public class StageWaveImage : SceneBehaviour
{
    /// <summary>The picture for each state.</summary>
    public Sprite? awaitingSprite,
        activeSprite,
        doneSprite;

    public enum State
    {
        Awaiting,
        Active,
        Done,
    }

    public virtual void SetState(State state) =>
        Owner.Require<Image>().Sprite = Pick(state, awaitingSprite, activeSprite, doneSprite);

    public override void Validate(ContentReport report) => this.RequireBeside<Image>(report);

    protected static T Pick<T>(State state, T awaiting, T active, T done) =>
        state switch
        {
            State.Active => active,
            State.Done => done,
            _ => awaiting,
        };
}

/// <summary>A room that also colours a label.</summary>
public sealed class StageWaveImageWithLabel : StageWaveImage
{
    /// <summary>The label that it colours.</summary>
    public Label text = null!;

    /// <summary>The colour for each state.</summary>
    public Color awaitingColor = Color.White,
        activeColor = Color.White,
        doneColor = Color.White;

    public override void SetState(State state)
    {
        base.SetState(state);
        text.Color = Pick(state, awaitingColor, activeColor, doneColor);
    }
}
