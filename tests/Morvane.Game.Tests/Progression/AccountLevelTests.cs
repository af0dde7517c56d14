/*
 * Sets the stored trophies directly and checks that the player service and the saved value agree
 * on the level after each change.
 */
namespace Morvane.Tests;

public sealed class AccountLevelTests
{
    [Fact]
    public void Trophies_raise_the_level_up_to_the_last_and_it_never_falls()
    {
        using var game = new TestGame();
        game.Get<PlayerConfig>().accountThropyToLevel = [0, 10, 30, 40];
        var stored = game.Contexts.meta.hasStoredResources ? game.Contexts.meta.storedResources.values : [];
        var trophy =
            stored.Keys.FirstOrDefault(kind => kind.id == "trophy") ?? new ResourceConfig { id = "trophy" };

        // The thresholds 0, 10, 30 and 40 open levels 1 to 4. Dropping from 10 trophies to 0 keeps
        // level 2, and 999 stops at 4.
        foreach (var (trophies, level) in new[] { (9, 1), (10, 2), (0, 2), (999, 4) })
        {
            stored[trophy] = trophies;
            game.Contexts.meta.ReplaceStoredResources(stored);
            game.RunFrames(2);
            Assert.Equal(level, game.Get<PlayerService>().GetMataPlayerLevel());
            Assert.Equal(level, game.Get<IStorageService>().GetInt(SaveKeys.playerLevel));
        }
    }
}
