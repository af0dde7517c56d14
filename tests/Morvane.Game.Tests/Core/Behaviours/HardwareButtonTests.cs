/*
 * Checks on a bare headless runtime that one press of Escape clicks a single HardwareButton,
 * passing over one whose window was never opened.
 */
namespace Morvane.Tests;

public sealed class HardwareButtonTests
{
    [Fact]
    public void The_back_key_presses_one_button_and_none_in_a_closed_window()
    {
        var host = new HeadlessHost();
        using var runtime = new EngineRuntime(
            host,
            ContentLibrary.Open(ContentFiles.FromText(), typeof(Window).Assembly)
        );
        List<string> clicked = [];
        foreach (var name in new[] { "In a closed window", "First", "Second" })
        {
            var holder = runtime.Scenes.Create(name);
            // Only the first holder gets a Window. It is created before the others, so creation
            // order alone would favour it.
            if (name.EndsWith("window"))
                holder.Add<Window>();
            holder.Add<Button>().Clicked += () => clicked.Add(name);
            holder.Add<HardwareButton>();
        }

        host.Input.PressKey(Key.Escape);
        runtime.RunFrame();
        // The second frame would reveal a press that is handled twice.
        runtime.RunFrame();

        Assert.Equal(["First"], clicked);
    }
}
