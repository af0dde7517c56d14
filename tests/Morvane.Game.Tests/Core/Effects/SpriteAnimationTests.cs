namespace Morvane.Tests;

public sealed class SpriteAnimationTests
{
    [Fact]
    public void A_sheet_is_read_row_by_row_from_the_top_left_and_starts_again_after_its_last_tile()
    {
        using var game = new TestGame();
        var material = new Material();
        game.Runtime.Scenes.Create("Sheet")
            .Add(
                new SpriteAnimation
                {
                    uvTieX = 4,
                    uvTieY = 2,
                    fps = 10,
                    material = material,
                }
            );

        // Watched far more often than it changes, so each tile that is shown is seen.
        List<Vector4> shown = [];
        while (shown.Count < 10)
        {
            game.RunFrames(1);
            var tile = material.GetVector(ShaderParams.mainTexture);
            if (shown.Count == 0 || shown[^1] != tile)
                shown.Add(tile);
        }

        // Each tile is a quarter wide and half high, and the top row is the upper half.
        Assert.All(shown, tile => Assert.Equal((0.25f, 0.5f), (tile.X, tile.Y)));
        var offsets = shown.Skip(1).Select(tile => (tile.Z, tile.W)).ToList();
        var first = offsets.IndexOf((0f, 0.5f));
        Assert.True(first is >= 0 and < 8, string.Join(" ", offsets));
        Assert.Equal(
            [
                (0f, 0.5f),
                (0.25f, 0.5f),
                (0.5f, 0.5f),
                (0.75f, 0.5f),
                (0f, 0f),
                (0.25f, 0f),
                (0.5f, 0f),
                (0.75f, 0f),
            ],
            Enumerable.Range(first, 8).Select(index => offsets[index % 8])
        );
        Assert.Equal(offsets[0], offsets[8]);
    }
}
