namespace Morvane.Tests;

public sealed class GameContentTests
{
    [Fact]
    public void All_content_loads_and_passes_its_own_rules()
    {
        var errors = GameContent.Open().Check().Errors;

        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Fact]
    public void Every_sound_and_instrument_is_played_by_something_in_the_game()
    {
        var unheard = GameContent
            .Open()
            .Check()
            .Unused.Where(error => error.File.StartsWith("sounds/", StringComparison.Ordinal))
            .ToList();

        Assert.True(unheard.Count == 0, string.Join('\n', unheard));
    }
}
