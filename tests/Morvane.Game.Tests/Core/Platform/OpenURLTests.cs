/*
 * Opens five addresses that are no web links and one https link, and expects the host to receive
 * just the last.
 */
namespace Morvane.Tests;

public sealed class OpenURLTests
{
    [Fact]
    public void Only_links_reach_the_platform()
    {
        using var game = new TestGame();
        string[] refused = ["", "/bin/sh", "file:///etc/passwd", "--help", "run.sh; https://example.org"];
        foreach (var address in refused.Append("https://example.org/privacy"))
            OpenURL.Open(address);

        Assert.Equal(["https://example.org/privacy"], game.Host.Links.Opened);
    }
}
