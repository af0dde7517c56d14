/*
 * Pins how numbers read on screen: ordinals take a suffix only above zero, with 11, 13 and 112
 * ending in "th", and countdowns pad seconds after minutes (3m07s) but not minutes after hours
 * (2h0m).
 */
namespace Morvane.Tests;

public sealed class NumberTextTests
{
    [Fact]
    public void Ordinals_follow_English_rules() =>
        Assert.Equal(
            "-3 0 1st 2nd 3rd 4th 11th 13th 21st 112th",
            string.Join(' ', new[] { -3, 0, 1, 2, 3, 4, 11, 13, 21, 112 }.Select(OrdinalConverter.ToOrdinal))
        );

    [Theory]
    [InlineData(1, 5, 9, 9, "1d5h")]
    [InlineData(0, 2, 0, 30, "2h0m")]
    [InlineData(0, 0, 3, 7, "3m07s")]
    [InlineData(0, 0, 0, 42, "42s")]
    public void A_countdown_shows_its_two_largest_units(
        int days,
        int hours,
        int minutes,
        int seconds,
        string text
    ) => Assert.Equal(text, new Counter().BuildString(new TimeSpan(days, hours, minutes, seconds)));
}
