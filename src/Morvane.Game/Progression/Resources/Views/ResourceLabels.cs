using System.Globalization;

namespace Morvane;

/// <summary>An amount of one currency, in the label beside it. Author that label as "0": only changes are drawn.</summary>
public abstract class AmountLabel : SceneBehaviour
{
    private static readonly Vector3 Punch = new(0.05f, 0.05f, 0f);

    /// <summary>The currency.</summary>
    public ResourceConfig resourceType = null!;

    /// <summary>Takes the amount.</summary>
    public string format = "{0}";

    private int _shown;

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    protected virtual void Show(int amount)
    {
        if (amount == _shown)
            return;

        _shown = amount;
        Owner.Require<Label>().Text = string.Format(CultureInfo.InvariantCulture, format, amount);
        Transform.Bump(Punch);
    }
}

/// <summary>What the player owns of a currency.</summary>
public sealed class ResourceLabel : AmountLabel, IAnyStoredResourcesListener
{
    /// <summary>Is given the currency's icon.</summary>
    public Image? icon;

    [Inject]
    public void Init(Contexts contexts, ResourceService resources)
    {
        contexts.Listen(this).ToMeta(listener => listener.AddAnyStoredResourcesListener(this));
        icon?.Sprite = resourceType.icon;
        Show(resources.GetAmount(resourceType));
    }

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceConfig, int> values) =>
        Show(values.GetValueOrDefault(resourceType));
}

/// <summary>What the purse holds of a currency.</summary>
public class RoundResourceLabel : AmountLabel, IAnyRoundResourcesListener
{
    [Inject]
    public void Init(Contexts contexts, RoundResourceService purse)
    {
        contexts.Listen(this).ToMeta(listener => listener.AddAnyRoundResourcesListener(this));
        Show(purse.GetAmount(resourceType));
    }

    public void OnAnyRoundResources(MetaEntity entity, Dictionary<ResourceConfig, int> values) =>
        Show(values.GetValueOrDefault(resourceType));
}

/// <summary>What the round earned of a currency: it does not count down while the purse is paid out.</summary>
public sealed class GameOverRoundResourceLabel : RoundResourceLabel, IAnyGameStateListener
{
    private bool _holdsHighest;
    private int _highest;

    [Inject]
    public void FollowState(Contexts contexts) =>
        contexts.Listen(this).ToMeta(listener => listener.AddAnyGameStateListener(this));

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        _holdsHighest = current is GameState.Gameplay or GameState.GameOver;
        if (current != GameState.GameOver)
            _highest = 0;
    }

    protected override void Show(int amount)
    {
        _highest = _holdsHighest ? Math.Max(_highest, amount) : 0;
        base.Show(_holdsHighest ? _highest : amount);
    }
}

/// <summary>The coins that the round earned, written into the label beside it when the round ends.</summary>
public sealed class RoundCoinsLabel : GameStateFollower
{
    /// <summary>Follows the number.</summary>
    public string iconToApped = "";

    [Inject]
    private ResourceService _resources = null!;

    [Inject]
    private RoundResourceService _purse = null!;

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    protected override void Follow(GameState state)
    {
        if (state == GameState.GameOver)
            Owner.Require<Label>().Text = FormattableString.Invariant(
                $"{_purse.GetAmount(_resources.GetCoinConfig())}{iconToApped}"
            );
    }
}

/// <summary>The coin counter of the round, in the label beside it.</summary>
public sealed class PlayerCoinsLabel : PlayerCarView, ICoinsListener
{
    public void OnCoins(GameEntity entity, int value) => Owner.Require<Label>().SetNumber(value);

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    protected override void Watch(GameEntity player)
    {
        player.AddCoinsListener(this);
        if (player.hasCoins)
            OnCoins(player, player.coins.value);
    }
}
