namespace Morvane.Engine.Tests;

public sealed class ChanceStreamTests
{
    private static readonly Func<EngineRuntime, RandomSource>[] Streams =
    [
        runtime => runtime.Random,
        runtime => runtime.VisualRandom,
        runtime => runtime.SoundRandom,
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-7)]
    [InlineData(123456789)]
    public void Play_looks_and_sounds_each_repeat_with_the_seed_and_none_follows_another(int seed)
    {
        var streams = Draw(seed, Streams);
        var neighbour = Draw(seed + 1, Streams);

        Assert.Equal(streams, Draw(seed, Streams));
        Assert.Equal(streams.Count, streams.Distinct().Count());
        Assert.All(streams.Zip(neighbour), pair => Assert.NotEqual(pair.First, pair.Second));
        // Each stream drawn on in an engine of its own: whatever the others drew must not have moved it.
        Assert.Equal(streams, Streams.SelectMany(stream => Draw(seed, [stream])));
    }

    /// <summary>The first draws of each stream in turn, in one engine, each as one text.</summary>
    private static List<string> Draw(int seed, Func<EngineRuntime, RandomSource>[] streams)
    {
        using var engine = new TestEngine(seed: seed);
        return
        [
            .. streams.Select(stream =>
                string.Join(' ', Enumerable.Range(0, 8).Select(_ => stream(engine.Runtime).Range(0, 1000)))
            ),
        ];
    }
}
