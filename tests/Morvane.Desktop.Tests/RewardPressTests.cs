using System.Diagnostics;

namespace Morvane.Desktop.Tests;

/// <summary>
/// The real executable in its window on a virtual screen, pressed as a player presses with a mouse: a first round
/// that ends by the clock pays the trophies of account level 2, whose reward comes up over the result a moment
/// later, with its Claim where Continue is.
/// </summary>
public sealed class RewardPressTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("morvane");

    public void Dispose() => Process.Start("rm", ["-rf", _folder.FullName])!.WaitForExit();

    /// <summary>
    /// Continue is pressed in its middle as the reward comes up: held for a second from the moment that the reward
    /// begins to cover the result, or clicked twice as it begins to, before a player can have
    /// noticed it. The reward stays up to be claimed, and its button's word is read off the screen.
    /// </summary>
    [LinuxTheory]
    [InlineData("mousedown 1 sleep 1 mouseup 1")]
    [InlineData("click 1 sleep 0.1 click 1")]
    public void A_press_meant_for_continue_leaves_the_reward_that_comes_up_under_it_to_be_claimed(
        string press
    )
    {
        var session = $$"""
            $GAME &
            game=$!
            window=$("$SCRIPTS/find-window.sh" $game) && "$SCRIPTS/await-look.sh" $window menu_shows $game || exit 1
            scratch=$(mktemp -d)
            . "$SCRIPTS/window-looks.sh"
            window_size
            "$SCRIPTS/console.sh" $window "AddTrophy 19" || exit 1
            # A press that a busy machine lost is given again.
            for _ in 1 2 3; do
              xdotool mousemove --window $window $(at 50 79) click 1
              sleep 3
              shows play_shows || break
            done
            # Continue is wider than the Claim of the reward, whose backdrop covers the ends of Continue as it fades in.
            result_shows() { green_at 26 78 && green_at 74 78 && green_at 18 80; }
            until shows result_shows; do sleep 0.1; done
            echo "The result showed."
            # Looked at a pixel at a time, which takes a few hundredths of a second, so that the press follows the
            # first frame of the reward closely: the left end of Continue, which the backdrop of the reward covers.
            set -- $(at 18 80)
            while xwd -id $window -silent | convert xwd:- -crop 1x1+$1+$2 -depth 8 txt:- \
              | grep -qE "\((([0-9]|[1-9][0-9]|1[0-4][0-9]),(1[6-9][0-9]|2[0-9][0-9]),)"; do :; done
            echo "The reward began to come up."
            xdotool mousemove --window $window $(at 50 78) {{press}}
            sleep 3
            shows reward_shows && echo "The reward still showed."
            # The white word of the button in the middle of the bottom, made black on white for the text recognition.
            crop=$(( width * 56 / 100 ))x$(( height * 10 / 100 ))+$(( width * 22 / 100 ))+$(( height * 75 / 100 ))
            import -window $window -crop $crop +repage button.png
            convert button.png -resize 400% -colorspace gray -threshold 85% -negate button.png
            OMP_THREAD_LIMIT=1 tesseract button.png read --psm 7 2>/dev/null; echo "Read: $(cat read.txt)"
            kill $game && wait $game
            """;

        var (exitCode, output) = Run($"$ON_SCREEN -s '-screen 0 1366x768x24' bash -c '{session}'");

        Assert.True(exitCode == 0, output);
        Assert.True(output.Contains("The reward began to come up.", StringComparison.Ordinal), output);
        Assert.True(output.Contains("The reward still showed.", StringComparison.Ordinal), output);
        Assert.True(output.Contains("Read: CLAIM", StringComparison.Ordinal), output);
    }

    private (int ExitCode, string Output) Run(string script) =>
        VirtualScreen.RunWithGame(_folder.FullName, script, 200);
}
