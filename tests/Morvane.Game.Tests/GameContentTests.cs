namespace Morvane.Tests;

public sealed class GameContentTests
{
    [Fact]
    public void All_content_loads_and_passes_its_own_rules()
    {
        var errors = GameContent.Open().Check().Errors;

        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }
}
