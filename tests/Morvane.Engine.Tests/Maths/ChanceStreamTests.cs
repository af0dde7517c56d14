namespace Morvane.Engine.Tests;

public sealed class ChanceStreamTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-7)]
    [InlineData(123456789)]
    public void Play_looks_and_sounds_each_repeat_with_the_seed_and_none_follows_another(int seed)
    {
        var streams = Draw(seed);
        var neighbour = Draw(seed + 1);

        Assert.Equal(streams, Draw(seed));
        Assert.Equal(streams.Count, streams.Distinct().Count());
        Assert.All(streams.Zip(neighbour), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    /// <summary>The first draws of the play, looks and sounds streams, each as one text.</summary>
    private static List<string> Draw(int seed)
    {
        using var engine = new TestEngine(seed: seed);
        var runtime = engine.Runtime;
        return
        [
            .. new[] { runtime.Random, runtime.VisualRandom, runtime.SoundRandom }.Select(stream =>
                string.Join(' ', Enumerable.Range(0, 8).Select(_ => stream.Range(0, 1000)))
            ),
        ];
    }
}
