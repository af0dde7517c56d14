/*
 * Checks that GameRandom is repeatable from its seed, after a reset and from a saved state, and
 * which bounds its draws include.
 */
namespace Morvane.Tests;

public sealed class GameRandomTests
{
    [Fact]
    public void A_seed_fixes_the_sequence_and_reset_repeats_it()
    {
        var random = new GameRandom(42);
        int[] expected = [1434747710, 302596119, 269548474];
        Assert.Equal(expected, random.NextIntegers(3));

        random.Reset();
        // All three calls are evaluated, yet the sequence below still begins at its first number,
        // so certain outcomes must not use up a draw.
        Assert.True(random.NextProbability(1f) && random.NextProbability(100) && !random.NextProbability(0));
        Assert.Equal(expected, random.NextIntegers(3));
        // int.MinValue has no positive counterpart in an int, so this seed must be handled without
        // overflow.
        Assert.Equal(
            new GameRandom(int.MaxValue).NextIntegers(60),
            new GameRandom(int.MinValue).NextIntegers(60)
        );
    }

    [Fact]
    public void A_saved_generator_continues_alike_and_a_damaged_state_is_refused()
    {
        var random = new GameRandom(7);
        random.NextIntegers(70);
        var restored = random.Save().Restore();

        var error = Assert.Throws<ArgumentException>(() => restored.LoadState(new int[58]));
        Assert.Equal("GameRandom state was corrupted!", error.Message);
        // Equal draws here also show that the refused load left the restored state untouched.
        Assert.Equal(random.NextIntegers(70), restored.NextIntegers(70));
    }

    [Fact]
    public void Only_a_range_includes_its_upper_bound()
    {
        var random = new GameRandom(1);
        Assert.Equal([1, 2, 3], random.NextRanges(1, 3, 100).Distinct().Order());
        Assert.Equal([1, 2], random.NextIntegers(1, 3, 100).Distinct().Order());
    }
}
