using System.Globalization;
using System.Numerics;

namespace Morvane.Engine;

/// <summary>
/// A command refuses an argument that it cannot hold. The console prints the reason and the command's usage;
/// it is not an error of the game.
/// </summary>
public sealed class ConsoleArgumentException(string message) : Exception(message)
{
    /// <summary>Refuses a number outside a range, both ends included.</summary>
    /// <param name="what">Names the number at the start of the reason, as in "The level".</param>
    public static T RequireInRange<T>(T value, T least, T most, string what)
        where T : INumber<T> =>
        value >= least && value <= most
            ? value
            : throw new ConsoleArgumentException(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{what} must be from {least} to {most}, not {value}."
                )
            );

    /// <summary>Refuses an addition whose sum would not fit in a whole number, instead of letting it wrap.</summary>
    /// <param name="what">Names what is added to, as in "the coins".</param>
    public static int RequireSum(int held, int added, string what)
    {
        var sum = (long)held + added;
        if (sum is >= int.MinValue and <= int.MaxValue)
            return (int)sum;

        var (side, bound) = sum > int.MaxValue ? ("most", int.MaxValue) : ("least", int.MinValue);
        throw new ConsoleArgumentException(
            string.Create(
                CultureInfo.InvariantCulture,
                $"That would make {what} {sum}, and they can be at {side} {bound}."
            )
        );
    }
}
