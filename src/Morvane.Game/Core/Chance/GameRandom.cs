namespace Morvane;

/// <summary>Knuth's subtractive generator, whose whole state can be saved and loaded.</summary>
public sealed partial class GameRandom
{
    private const int Modulus = int.MaxValue;
    private const int SeedConstant = 161803398;
    private const int TableSize = 55;
    private const int ShortLag = 21;
    private const int LongLag = 31;
    private const int WarmUpPasses = 4;
    private const int StateHeaderLength = 3;

    // Entry 0 takes no part, but is in the saved state.
    private int[] _seedArray = new int[TableSize + 1];
    private int _seed;
    private int _inext;
    private int _inextp;

    /// <summary>Takes its seed from the engine's chance, so that the engine's seed repeats a run.</summary>
    public GameRandom() => Reseed();

    public GameRandom(int seed) => Reseed(seed);

    public GameRandom(string seed) => Reseed(seed);

    public GameRandom(int[] saveState) => LoadState(saveState);

    /// <summary>Setting it starts that seed's sequence.</summary>
    public int Seed
    {
        get => _seed;
        set => Reseed(value);
    }

    public void Reset() => Reseed(_seed);

    public void Reseed() => Reseed(EngineRuntime.Current.Random.Range(int.MinValue, int.MaxValue));

    /// <summary>The same text gives the same sequence in every run.</summary>
    public void Reseed(string seed) =>
        Reseed(seed.Aggregate(0, (hash, letter) => unchecked(hash * 31 + letter)));

    public void Reseed(int seed)
    {
        _seed = seed;
        var previous = SeedConstant - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        var current = 1;
        _seedArray[TableSize] = previous;
        for (var i = 1; i < TableSize; i++)
        {
            _seedArray[ShortLag * i % TableSize] = current;
            (previous, current) = (current, Difference(previous, current));
        }

        for (var pass = 0; pass < WarmUpPasses; pass++)
        {
            for (var i = 1; i <= TableSize; i++)
                _seedArray[i] = Difference(_seedArray[i], _seedArray[1 + (i + LongLag - 1) % TableSize]);
        }

        _inext = 0;
        _inextp = ShortLag;
    }

    /// <summary>The seed, the two table positions, then the table.</summary>
    public int[] GetState() => [_seed, _inext, _inextp, .. _seedArray];

    public void LoadState(int[] saveState)
    {
        if (saveState.Length != StateHeaderLength + _seedArray.Length)
            throw new ArgumentException("GameRandom state was corrupted!");

        (_seed, _inext, _inextp) = (saveState[0], saveState[1], saveState[2]);
        _seedArray = saveState[StateHeaderLength..];
    }

    /// <summary>From 0 to 2147483646.</summary>
    public int NextInteger()
    {
        _inext = _inext % TableSize + 1;
        _inextp = _inextp % TableSize + 1;
        var value = unchecked(_seedArray[_inext] - _seedArray[_inextp]);
        return _seedArray[_inext] = value == Modulus ? Modulus - 1 : Wrap(value);
    }

    /// <summary>From 0 up to, but without, 1.</summary>
    public double NextDouble() => NextInteger() * (1.0 / Modulus);

    private static int Difference(int a, int b) => Wrap(unchecked(a - b));

    private static int Wrap(int value) => value < 0 ? value + Modulus : value;
}
