/*
 * Clicks tabs on the booted test screens and reads back the current panel's index and the tabs'
 * places. xUnit builds a new instance for each test, so each starts with a game of its own, which
 * Dispose ends.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class PanelTests : IDisposable
{
    private readonly TestGame _game = TestScreens.Start();

    private int CurrentIndex => _game.Contexts.ui.currentPanelEntity!.index.value;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tab_slides_its_panel_in_and_widens_until_the_menu_is_entered_again()
    {
        Assert.Equal(1, CurrentIndex);

        _game.Click("GarageTab");
        _game.RunSeconds(2f);

        Assert.Equal(0f, _game.Part<Panel>("Garage").Transform.LocalPosition.X, tolerance: 0.1f);
        Assert.False(_game.CanClick("Home/Play"));
        // The opened tab is 480 wide and the other two 300 each, so Home starts at 480 and
        // Upgrades at 480 + 300 = 780. The highlight covers the opened tab.
        string[] row = ["Highlight", "GarageTab", "HomeTab", "UpgradesTab"];
        Assert.Equal(
            [(0, 480), (0, 480), (480, 300), (780, 300)],
            row.Select(_game.Part<RectangleTransform>)
                .Select(tab => ((int)MathF.Round(tab.AnchoredPosition.X), (int)MathF.Round(tab.Size.X)))
        );

        _game.StartRound();
        _game.ReturnToMenu();
        Assert.Equal(1, CurrentIndex);
    }

    [Fact]
    public void A_locked_tab_refuses_without_drifting_and_opens_at_its_level()
    {
        var tab = _game.Part<RectangleTransform>("UpgradesTab");
        _game.RunSeconds(1f);
        // Compared again after two refusals, so an offset left behind by either would show.
        var place = tab.AnchoredPosition;

        _game.Click("UpgradesTab");
        _game.Click("UpgradesTab");
        _game.RunSeconds(1f);
        Assert.Equal(1, CurrentIndex);
        Assert.True(_game.Shows("99"));
        Assert.True(Vector2.Distance(place, tab.AnchoredPosition) < 0.01f);

        _game.Part<PanelButtonLevelActivation>("UpgradesTab").levelToActivate = 1;
        _game.Click("HomeTab");
        _game.Click("UpgradesTab");
        Assert.Equal(2, CurrentIndex);
    }
}
