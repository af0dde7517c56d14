using Morvane.Engine;

namespace Morvane;

/// <summary>A view that stands for one result of a round. It stays as authored until there is a result.</summary>
public abstract class GameResultView : LocalizedView, IAnyGameResultListener
{
    /// <summary>The result that it stands for.</summary>
    public GameResult result;

    protected Contexts Contexts { get; private set; } = null!;

    [Inject]
    public void Init(Contexts contexts) => Contexts = contexts;

    public void OnAnyGameResult(MetaEntity entity, GameResult value) => Show(value == result);

    protected abstract void Show(bool isOwnResult);

    protected override void OnStart()
    {
        Contexts.Listen(this).ToMeta(listener => listener.AddAnyGameResultListener(this));
        if (Contexts.meta.hasGameResult && Contexts.meta.gameResult.value != result)
            Show(isOwnResult: false);
    }

    protected override void Refresh() { }
}

/// <summary>Opens the window beside it for its result, and closes it for any other.</summary>
public sealed class GameResultWindow : GameResultView
{
    public override void Validate(ContentReport report) => this.RequireBeside<Window>(report);

    protected override void Show(bool isOwnResult)
    {
        if (isOwnResult)
            Owner.Require<Window>().Open();
        else
            Owner.Require<Window>().Close();
    }
}

/// <summary>Shows the canvas group beside it for its result only.</summary>
public sealed class GameResultCanvasGroup : GameResultView
{
    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected override void Show(bool isOwnResult) => Owner.Require<CanvasGroup>().SetActive(isOwnResult);
}

/// <summary>Writes the player's place into the label beside it when a round ends with its result.</summary>
public sealed class GameResultPositionTextSetup : GameResultView
{
    private const string PlaceFormat = "You're {0}";

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    protected override void Show(bool isOwnResult)
    {
        if (!isOwnResult || Contexts.game.playerEntity is not { hasLeaderboardPosition: true } player)
            return;

        var place = OrdinalConverter.ToOrdinal(player.leaderboardPosition.value + 1);
        Owner.Require<Label>().Text = Format(PlaceFormat, Translate(place));
    }
}
