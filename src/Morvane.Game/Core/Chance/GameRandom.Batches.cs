/*
 * Repeats a single draw of this generator once per array slot, in index order. The public methods
 * hand their draw to Fill as a delegate, so bounds and special cases are those of the single draw.
 * Filling n slots advances the generator exactly as n separate calls would, which keeps saved
 * sequences repeatable. An empty buffer draws nothing, and a negative quantity throws when the
 * array is created.
 */
namespace Morvane;

// Each draw in the plural: one form fills a buffer from its start, the other makes a new array.
public sealed partial class GameRandom
{
    /// <summary>
    /// Fill wants a function without parameters, so the bare name picks the parameterless overload,
    /// with values from 0 to 2147483646.
    /// </summary>
    public void NextIntegers(int[] buffer) => Fill(buffer, NextInteger);

    public int[] NextIntegers(int quantity) => Fill(new int[quantity], NextInteger);

    public void NextIntegers(int maxValue, int[] buffer) => Fill(buffer, () => NextInteger(maxValue));

    public int[] NextIntegers(int maxValue, int quantity) =>
        Fill(new int[quantity], () => NextInteger(maxValue));

    public void NextIntegers(int minValue, int maxValue, int[] buffer) =>
        Fill(buffer, () => NextInteger(minValue, maxValue));

    public int[] NextIntegers(int minValue, int maxValue, int quantity) =>
        Fill(new int[quantity], () => NextInteger(minValue, maxValue));

    /// <summary>
    /// Unlike NextIntegers, this can give maxValue itself: bounds 1 and 6 yield 1 to 6, not 1 to 5.
    /// </summary>
    public void NextRanges(int minValue, int maxValue, int[] buffer) =>
        Fill(buffer, () => NextRange(minValue, maxValue));

    public int[] NextRanges(int minValue, int maxValue, int quantity) =>
        Fill(new int[quantity], () => NextRange(minValue, maxValue));

    public void NextDoubles(double[] buffer) => Fill(buffer, NextDouble);

    public double[] NextDoubles(int quantity) => Fill(new double[quantity], NextDouble);

    public void NextDoubles(double minValue, double maxValue, double[] buffer) =>
        Fill(buffer, () => NextDouble(minValue, maxValue));

    public double[] NextDoubles(double minValue, double maxValue, int quantity) =>
        Fill(new double[quantity], () => NextDouble(minValue, maxValue));

    public void NextFloats(float[] buffer) => Fill(buffer, NextFloat);

    public float[] NextFloats(int quantity) => Fill(new float[quantity], NextFloat);

    public void NextFloats(float minValue, float maxValue, float[] buffer) =>
        Fill(buffer, () => NextFloat(minValue, maxValue));

    public float[] NextFloats(float minValue, float maxValue, int quantity) =>
        Fill(new float[quantity], () => NextFloat(minValue, maxValue));

    public void NextBytes(byte[] buffer) => Fill(buffer, NextByte);

    public byte[] NextBytes(int quantity) => Fill(new byte[quantity], NextByte);

    /// <summary>
    /// The bound is left out, so 255 can come only from the overloads without bounds.
    /// </summary>
    public void NextBytes(byte maxValue, byte[] buffer) => Fill(buffer, () => NextByte(maxValue));

    public byte[] NextBytes(byte maxValue, int quantity) =>
        Fill(new byte[quantity], () => NextByte(maxValue));

    public void NextBytes(byte minValue, byte maxValue, byte[] buffer) =>
        Fill(buffer, () => NextByte(minValue, maxValue));

    public byte[] NextBytes(byte minValue, byte maxValue, int quantity) =>
        Fill(new byte[quantity], () => NextByte(minValue, maxValue));

    public void NextBools(bool[] buffer) => Fill(buffer, NextBool);

    public bool[] NextBools(int quantity) => Fill(new bool[quantity], NextBool);

    /// <summary>
    /// Each string costs length draws: three strings of four characters advance the generator
    /// twelve times.
    /// </summary>
    public void NextStrings(char[] possibleCharacters, int length, string[] buffer) =>
        Fill(buffer, () => NextString(possibleCharacters, length));

    public string[] NextStrings(char[] possibleCharacters, int length, int quantity) =>
        Fill(new string[quantity], () => NextString(possibleCharacters, length));

    /// <summary>
    /// The argument's type sets the scale: 1f is a certainty here, while the integer 1 selects the
    /// overload that counts to 100.
    /// </summary>
    public void NextProbability(float percent, bool[] buffer) => Fill(buffer, () => NextProbability(percent));

    public bool[] NextProbabilities(float percent, int quantity) =>
        Fill(new bool[quantity], () => NextProbability(percent));

    public void NextProbabilities(int percent, bool[] buffer) => Fill(buffer, () => NextProbability(percent));

    public bool[] NextProbabilities(int percent, int quantity) =>
        Fill(new bool[quantity], () => NextProbability(percent));

    public void NextOdds(int a, int b, bool[] buffer) => Fill(buffer, () => NextOdds(a, b));

    public bool[] NextOdds(int a, int b, int quantity) => Fill(new bool[quantity], () => NextOdds(a, b));

    /// <summary>
    /// Picks are independent, so an element can repeat and quantity may exceed the list's length.
    /// An empty list throws unless quantity is 0.
    /// </summary>
    public List<T> Choose<T>(List<T> list, int quantity) => [.. Fill(new T[quantity], () => Choose(list))];

    public T[] Choose<T>(T[] array, int quantity) => Fill(new T[quantity], () => Choose(array));

    /// <summary>
    /// The length of resultBuffer sets how many picks are made.
    /// </summary>
    public void Choose<T>(T[] array, T[] resultBuffer) => Fill(resultBuffer, () => Choose(array));

    /// <summary>
    /// Returns the very array it was given, which lets callers create, fill and return one in a
    /// single expression. If a draw throws, the slots before it stay filled.
    /// </summary>
    private static T[] Fill<T>(T[] buffer, Func<T> draw)
    {
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = draw();

        return buffer;
    }
}
