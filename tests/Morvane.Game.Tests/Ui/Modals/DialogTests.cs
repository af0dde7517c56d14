/*
 * Checks through a running game how modal dialogs and queued popups open, take clicks, close and
 * call back. xUnit builds a new instance for each test, so the game and the list of heard messages
 * start afresh and Dispose ends that game. Callbacks made by Hear append to the list as they run,
 * which lets a test compare their exact order, while ClickText presses buttons by their wording.
 */
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class DialogTests : IDisposable
{
    private readonly TestGame _game = TestScreens.Start();
    private readonly List<string> _heard = [];

    private ModalService Modals => _game.Get<ModalService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_back_key_asks_to_quit_in_the_menu_only_and_also_declines()
    {
        _game.PressBack();
        Assert.True(Modals.IsShowing);
        _game.PressBack();
        Assert.False(Modals.IsShowing);

        _game.StartRound();
        _game.PressBack();
        Assert.False(Modals.IsShowing);

        _game.ReturnToMenu();
        _game.PressBack();
        // The dialog is open again here, so neither declining it earlier nor merely opening it has
        // asked to quit.
        Assert.False(_game.Runtime.Application.IsQuitRequested);
        ClickText("YES");
        Assert.True(_game.Runtime.Application.IsQuitRequested);
    }

    /// <summary>The quit dialog pops open over the menu: a click meant for the menu does not say yes.</summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void A_click_where_yes_comes_up_as_the_quit_dialog_opens_does_not_quit(float seconds)
    {
        _game.PressBack();
        _game.RunSeconds(1f);
        // This first opening only serves to learn where YES lies once the dialog has settled; the
        // dialog is then declined and opened anew for the early click.
        var yes = _game
            .Runtime.Canvases.VisibleLabels()
            .Last(label => label.Text == "YES")
            .Transform.Parent!.Owner;
        var point = _game.FindClickPoint([yes])!.Value;
        _game.PressBack();
        _game.RunSeconds(1f);

        _game.PressBack();
        _game.RunSeconds(seconds);
        _game.ClickAt(point);
        _game.RunSeconds(1f);

        Assert.False(_game.Runtime.Application.IsQuitRequested);
        Assert.True(Modals.IsShowing);
    }

    [Fact]
    public void Closing_a_dialog_calls_back_once_and_brings_back_the_one_below()
    {
        Modals.ShowModal(Dialog("A").SetPause(true));
        Modals.ShowModal(Dialog("B"));
        ClickText("B!");
        _game.RunSeconds(0.5f);
        Assert.True(_game.Shows("A!") && _game.Contexts.game.isPaused);

        Modals.ShowModal(Dialog("C"));
        Modals.CloseAllModals();
        // Nothing is open by now, so this call must neither throw nor add a message.
        Modals.CloseLastModal();
        _game.RunFrames();

        // B's close callback runs before its button's own, and closing all goes from the top down:
        // C, then A.
        Assert.Equal(["B closed", "B pressed", "C closed", "A closed"], _heard);
        Assert.True(_game.CanClick("Home/Play"));
        Assert.False(_game.Contexts.game.isPaused);
    }

    [Fact]
    public void Popups_take_turns_and_an_unknown_kind_holds_nothing_up()
    {
        var popups = _game.Get<PopupService>();
        // Queued first, so the popups behind it would never show if it kept its turn.
        popups.ShowPopup(new UnknownPopup());
        popups.ShowPopup(new PopupGeneralInfoData("", "", "First", Hear("first")));
        popups.ShowPopup(new PopupGeneralInfoData("", "", "Second", Hear("second")));
        popups.ShowPopup(new PopupPromptData("", "", "Third", Hear("accepted"), Hear("cancelled")));

        foreach (var text in (string[])["First", "Second", "NO"])
        {
            _game.RunSeconds(0.2f);
            Assert.False(_game.CanClick("Home/Play"));
            ClickText(text);
        }

        _game.RunUntil(() => _game.CanClick("Home/Play"));
        Assert.Equal(["first", "second", "cancelled"], _heard);
    }

    private Action Hear(string message) => () => _heard.Add(message);

    private ModalWindowParams Dialog(string name) =>
        new ModalWindowParams()
            .SetOnClose(Hear($"{name} closed"))
            .SetButtons(new ButtonSetUp($"{name}!", Hear($"{name} pressed")));

    private void ClickText(string text)
    {
        // Waits out the opening, during which a click does not count, as the test with 0.1 and
        // 0.25 seconds shows.
        _game.RunSeconds(0.8f);
        // Last throws if no visible label has this text.
        var label = _game.Runtime.Canvases.VisibleLabels().Last(label => label.Text == text);
        _game.Click(label.Transform.Parent!.Owner);
    }

    private sealed record UnknownPopup : PopupData;
}
