using System.Diagnostics.CodeAnalysis;

namespace Morvane.Automation;

/// <summary>Plays as a decent person would: steers by what the screen showed a moment ago, and picks cards.</summary>
public sealed class SkilledPlayer(GameDriver game, int seed) : IdlePlayer(game)
{
    private const float DecisionSeconds = 0.1f;

    /// <summary>A decision rests on the sight of this many decisions ago.</summary>
    private const int ReactionDecisions = 2;

    /// <summary>The car drives on while the cards are read.</summary>
    private const float CardReadingSeconds = 1f;

    /// <summary>How far the pointer may miss the direction meant, in degrees.</summary>
    private const float Unsteadiness = 6f;

    private readonly RandomSource _random = new(seed);
    private readonly JoystickHand _hand = new(game);
    private readonly Queue<Sight> _sights = [];
    private Eyes? _eyes;
    private Pilot _pilot = null!;
    private LevelUpWidget? _cards;
    private float _cardsReadFor;

    protected override void PlayRound()
    {
        if (Game.Contexts.game.playerEntity is { isKilled: false, hasView: true } car)
        {
            if (_eyes is not { IsOutdated: false })
                BeginRound(car);
            Steer(_eyes);
            ConsiderCards();
        }

        Game.RunSeconds(DecisionSeconds);
    }

    public override void LetGo() => _hand.Release();

    [MemberNotNull(nameof(_eyes))]
    private void BeginRound(GameEntity car)
    {
        _eyes = new Eyes(Game, car);
        _pilot = new Pilot(_random);
        _cards = Game.Runtime.Scenes.Find<LevelUpWidget>(includeInactive: true);
        _sights.Clear();
    }

    private void Steer(Eyes eyes)
    {
        _sights.Enqueue(eyes.Look());
        if (_sights.Count <= ReactionDecisions)
            return;

        // People allow for where their own car has got to, but not for what has happened around it.
        var heading = _pilot.ChooseHeading(_sights.Dequeue(), eyes.FeelCar());
        _hand.Push(heading + _random.Range(-Unsteadiness, Unsteadiness));
    }

    private void ConsiderCards()
    {
        _cardsReadFor = _cards is { IsActive: true } ? _cardsReadFor + DecisionSeconds : 0f;
        if (_cards is null || _cardsReadFor < CardReadingSeconds)
            return;

        _cardsReadFor = 0f;
        _hand.Release();
        var offered = _cards.upgradeWidgetList.Take(_cards.ChoiceCount).ToList();
        var choice = offered.Find(ShowsWeapon) ?? offered[_random.Range(0, offered.Count)];
        if (Game.FindClickPoint([choice]) is { } point)
            Game.ClickAt(point);
    }

    private bool ShowsWeapon(SceneObject card) =>
        Game
            .Runtime.Content.All<WeaponUpgradeConfig>()
            .Any(upgrade => upgrade.icon == card.Require<UpgradeWidget>().icon.Sprite);
}
