/*
 * Spoils a walled arena in one way per case and expects ArenaSurvey to name just that fault. The
 * cases block the start, open the wall, put things out of reach or relabel a spawn zone.
 */
namespace Morvane.Tests;

public sealed class ArenaSurveyTests
{
    [Theory]
    [InlineData("Rock: { base: arenas/footprints/mound }", "the player's start at the origin is blocked")]
    [InlineData("Rim/Corner: { layer: Default }", "a car can leave through a gap in the walls")]
    [InlineData("Pad: { base: pickups/healing-pad, position: [60, 0, 0] }", "'Pad' cannot be reached")]
    [InlineData("Box: { base: pickups/upgrade-box-point, position: [41, 0, 0] }", "'Box' cannot be reached")]
    [InlineData("North: { position: [0, 0, 50] }", "'North' cannot be reached")]
    [InlineData("North: { SpawnZoneWidget: zombies/areas/east }", "no spawn zone marks 'north'")]
    public void A_spoilt_arena_is_reported(string change, string fault)
    {
        // The change becomes a child in a scene based on the walled one, so it adds a new object
        // or overrides an existing one such as Rim/Corner or North.
        var library = GameContent.Open(
            TestScreens.ContentWith(
                ("scenes/walled.yaml", "{ base: arenas/arena, children: { Rim: arenas/rims/square } }"),
                ("scenes/spoilt.yaml", $"base: scenes/walled\nchildren:\n  {change}")
            )
        );
        var levels = library.Load<ZoneConfig>("levels/desert").levels;

        // Comparing the whole list also fails on a side effect that is reported as a second fault.
        Assert.Equal([fault], ArenaSurvey.FindFaults(library.FindScene("spoilt")!, levels));
    }
}
