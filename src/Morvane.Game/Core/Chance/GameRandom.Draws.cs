/*
 * Turns NextDouble into other kinds of value by scaling it to a width and adding the minimum; the
 * remaining draws are built on those. The number and order of draws are part of the result:
 * changing either shifts everything that follows from the same seed or saved state.
 */
namespace Morvane;

// Single draws. An upper bound is left out unless stated otherwise.
public sealed partial class GameRandom
{
    /// <summary>
    /// The cast drops the fraction: with maxValue 6, a draw of 0.99 gives 5.94 and so 5. A maxValue
    /// of 0 gives 0 but still uses up a draw.
    /// </summary>
    public int NextInteger(int maxValue) => (int)(NextDouble() * maxValue);

    public int NextInteger(int minValue, int maxValue) => minValue + NextInteger(maxValue - minValue);

    /// <summary>Both bounds included.</summary>
    public int NextRange(int minValue, int maxValue) => minValue + NextInteger(maxValue - minValue + 1);

    public double NextDouble(double minValue, double maxValue) =>
        (maxValue - minValue) * NextDouble() + minValue;

    public float NextFloat() => (float)NextDouble();

    public float NextFloat(float minValue, float maxValue) => (maxValue - minValue) * NextFloat() + minValue;

    /// <summary>
    /// The bound is 256, so that 255 can be drawn.
    /// </summary>
    public byte NextByte() => (byte)NextInteger(byte.MaxValue + 1);

    public byte NextByte(byte maxValue) => (byte)NextInteger(maxValue);

    public byte NextByte(byte minValue, byte maxValue) => (byte)NextInteger(minValue, maxValue);

    public bool NextBool() => NextInteger(2) == 1;

    public string NextString(char[] possibleCharacters, int length) =>
        new(Choose(possibleCharacters, length));

    /// <param name="percent">A fraction from 0 to 1. A certain outcome draws nothing.</param>
    public bool NextProbability(float percent) => percent >= 1f || (percent > 0f && NextDouble() <= percent);

    /// <param name="percent">From 0 to 100. A certain outcome draws nothing.</param>
    public bool NextProbability(int percent) =>
        percent >= 100 || (percent > 0 && NextRange(0, 100) <= percent);

    /// <summary>True <paramref name="a"/> times in <paramref name="b"/>.</summary>
    public bool NextOdds(int a, int b) => NextProbability((float)a / b);

    /// <summary>
    /// Arguments are evaluated left to right, so x, y and z take successive draws.
    /// </summary>
    public Vector3 NextVector3(float xMin, float xMax, float yMin, float yMax, float zMin, float zMax) =>
        new(NextFloat(xMin, xMax), NextFloat(yMin, yMax), NextFloat(zMin, zMax));

    public Vector3 NextVector3(Vector3 min, Vector3 max) =>
        NextVector3(min.X, max.X, min.Y, max.Y, min.Z, max.Z);

    public Vector3 NextVector3(float min, float max) => NextVector3(min, max, min, max, min, max);

    public Vector2 NextVector2(float xMin, float xMax, float yMin, float yMax) =>
        new(NextFloat(xMin, xMax), NextFloat(yMin, yMax));

    public Vector2 NextVector2(float min, float max) => NextVector2(min, max, min, max);

    /// <summary>
    /// An empty list gives index 0, so Choose then throws on the access.
    /// </summary>
    public int NextIndex<T>(IReadOnlyList<T> list) => NextInteger(list.Count);

    public T Choose<T>(IReadOnlyList<T> list) => list[NextIndex(list)];

    /// <summary>
    /// Shuffles in place, settling one position at a time from the end; a list of four takes three
    /// draws.
    /// </summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (var count = list.Count; count > 1; count--)
        {
            // The range includes the last unsettled position, so an element may stay where it is;
            // without that, some orders could never occur.
            var other = NextInteger(count);
            (list[other], list[count - 1]) = (list[count - 1], list[other]);
        }
    }
}
