namespace Morvane.Automation;

/// <summary>Finds the way to a control through tabs, windows and scrolled lists.</summary>
public static class ScreenNavigation
{
    private const int MostWheelTurns = 60;

    /// <summary>The buttons that bring in the panel on which an object lies.</summary>
    public static IEnumerable<SceneObject> TabsFor(this GameDriver game, SceneObject target)
    {
        var panel = EntityOf(target.FindInParents<Panel>());
        return game
            .Runtime.Scenes.FindAll<PanelButtonView>()
            .Where(tab => tab.PanelEntity == panel)
            .Select(tab => tab.Owner);
    }

    /// <summary>The buttons that open the window in which a behaviour lies.</summary>
    public static IEnumerable<SceneObject> OpenersOf<T>(this GameDriver game)
        where T : SceneBehaviour
    {
        var window = EntityOf(game.Runtime.Scenes.Find<T>()?.Owner.FindInParents<Window>());
        return game
            .Runtime.Scenes.FindAll<WindowOpenButton>()
            .Where(button => button.windowToOpen.Entity == window)
            .Select(button => button.Owner);
    }

    /// <summary>Turns the wheel until an item of a list can be clicked, if the list itself is within reach.</summary>
    public static void ScrollTo(this GameDriver game, SceneObject item)
    {
        if (item.FindInParents<ScrollView>() is not { Enabled: true } list)
            return;

        for (var turns = 0; turns < MostWheelTurns && game.FindClickPoint([item]) is null; turns++)
        {
            if (game.FindClickPoint([list.Owner]) is not { } point)
                return;
            var away = item.Rectangle().WorldBounds.Center - list.Viewport.WorldBounds.Center;
            game.Input.Scroll(point, MathF.Sign(list.Vertical ? away.Y : -away.X));
            game.RunFrames();
        }
    }

    private static UiEntity? EntityOf(SceneBehaviour? screen) => screen?.Owner.Find<UiObjectEntity>()?.Entity;
}
