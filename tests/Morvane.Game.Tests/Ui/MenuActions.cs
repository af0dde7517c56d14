namespace Morvane.Tests;

/// <summary>What tests do and see in the game's own menu.</summary>
internal static class MenuActions
{
    /// <summary>Long enough for a panel to slide in or a window to open.</summary>
    private const float SettleSeconds = 0.8f;

    public static int Coins(this TestGame game)
    {
        var resources = game.Get<ResourceService>();
        return resources.GetAmount(resources.GetCoinConfig());
    }

    public static void ClickAndSettle(this TestGame game, string pathEnd)
    {
        game.Click(pathEnd);
        game.RunSeconds(SettleSeconds);
    }

    /// <summary>Clicks what a tutorial would point at, such as "Car1" or "MetaUpgrade0".</summary>
    public static void ClickTarget(this TestGame game, string key)
    {
        game.Click(game.Runtime.Scenes.FindAll<TutorialTarget>().Single(target => target.key == key).Owner);
        game.RunSeconds(SettleSeconds);
    }

    /// <summary>Gives just enough trophies for an account level, and waits until its reward is offered.</summary>
    public static void ReachLevel(this TestGame game, int level)
    {
        var resources = game.Get<ResourceService>();
        var trophy = resources.GetTrophyConfig();
        resources.Add(
            trophy,
            game.Get<PlayerService>().GetRequiredTrophiesForLevel(level) - resources.GetAmount(trophy)
        );
        game.WaitFor("Take");
    }

    /// <summary>Waits until a button's window has sprung open, since a moving button slips from under the pointer.</summary>
    public static void WaitFor(this TestGame game, string pathEnd)
    {
        game.RunUntil(() => game.CanClick(pathEnd));
        game.RunSeconds(SettleSeconds);
    }

    public static void ClaimOffer(this TestGame game)
    {
        game.WaitFor("Take");
        game.ClickAndSettle("Take");
        game.RunSeconds(SettleSeconds);
        game.RunUntilState(GameState.MainMenu);
    }
}
