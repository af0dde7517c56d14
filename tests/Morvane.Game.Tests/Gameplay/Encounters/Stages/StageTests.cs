/*
 * Tests a stage from its waves to its result, and the sight checks that its walls must stop.
 * Config is edited before StartRound so that the round picks up the test's own waves, while Stage
 * and the player are changed once the round runs. The wave test runs two rounds in one game and
 * the result test waits for GameOver. The sight test adds its own wall and asks AIService
 * directly.
 */
namespace Morvane.Tests;

public sealed class StageTests : IDisposable
{
    private readonly TestGame _game = new();

    private GameContext Game => _game.Contexts.game;

    private GameEntity Stage => Game.stageEntity!;

    private StageConfig Config => _game.Get<LevelService>().GetCurrentLevelConfig().stageConfig!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_round_fills_the_zones_of_the_highest_wave_that_the_player_has_reached()
    {
        // The east zone has room for four but no kind of enemy, so it must stay empty without
        // holding up the others.
        SpawnZone[] early = [Zone("north", 3, "wanderer"), Zone("south", 2, "wanderer"), Zone("east", 4)];
        var late = Zone("west", 8, "wanderer");
        var passedOver = Zone("west", 8, "wanderer");
        Config.waves =
        [
            // Of two waves for one level, the later in the list is chosen.
            new() { levelToActivate = 3, spawnZones = [passedOver] },
            new() { levelToActivate = 3, spawnZones = [late] },
            new() { levelToActivate = 1, spawnZones = [.. early] },
        ];
        // Keeps the late zombies from dying under the player's fire, which would upset the count.
        late.waveEnemyGroups[0].enemy.health = int.MaxValue;
        var pawns = Game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.SpawnZone));
        // Counts afresh at each call and tells zones apart by the object itself, as two of them
        // share the west area.
        int CountIn(SpawnZone zone) => pawns.Count(pawn => pawn.spawnZone.value == zone);

        for (var round = 0; round < 2; round++)
        {
            _game.StartRound();
            _game.RunSeconds(4f);
            Assert.Equal([3, 2, 0], early.Select(CountIn));

            // The five that are left count against the new wave's total.
            Game.playerEntity!.ReplaceLevel(4);
            _game.RunUntil(() => CountIn(late) > 0);
            _game.RunSeconds(3f);
            // The wave allows 8 in total and 3 + 2 earlier zombies still live, which leaves room
            // for 3.
            Assert.Equal((3, 0), (CountIn(late), CountIn(passedOver)));
        }
        Assert.Equal(2, _game.Get<IStorageService>().GetInt(SaveKeys.totalGamesStartedCount));
    }

    [Theory]
    [InlineData(false, 0, StageState.Finished, GameResult.Success)]
    [InlineData(false, 1, StageState.Failed, GameResult.Failure)]
    [InlineData(true, 0, StageState.Finished, GameResult.Success)]
    [InlineData(true, 2, StageState.Failed, GameResult.Failure)]
    public void First_place_wins_whether_time_runs_out_or_the_car_is_wrecked(
        bool wrecked,
        int place,
        StageState state,
        GameResult result
    )
    {
        _game.StartRound();
        _game.RunSeconds(0.5f);

        // Places count from 0, so 0 is the lead and both 1 and 2 lose. The way the round ends must
        // make no difference to that.
        Game.playerEntity!.ReplaceLeaderboardPosition(place);
        if (wrecked)
            Game.playerEntity.isKilled = true;
        else
            Stage.ReplaceTime(Config.timeForStage);
        _game.RunUntilState(GameState.GameOver);

        Assert.Equal(state, Stage.stageState.value);
        Assert.Equal(result, _game.States.CurrentGameResult);
    }

    /// <summary>Obstacles stand on the ground, as the positions that look across them lie on it.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    public void The_walls_of_a_loaded_arena_stop_sight_along_the_ground_however_they_are_turned(float yaw)
    {
        // Set far away from the origin, to keep the test's wall apart from the arena's own
        // obstacles.
        var centre = new Vector3(500f, 0f, 0f);
        // Subscribed before the round starts, so that the wall comes in with the loading scenes as
        // an arena's own would. It is kept across scenes to outlast the rest of the loading.
        _game.Runtime.Scenes.SceneLoaded += _ =>
        {
            var wall = _game.Runtime.Scenes.Create("Wall");
            wall.Layer = _game.Runtime.Content.Layers.IndexOf(MapSystem.ObstacleLayer);
            wall.Transform.Position = centre;
            wall.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
            // Half the height of 3 as the centre's Y puts the box's underside at 0, on the ground
            // that the sight lines run along.
            wall.Add(
                new BoxCollider { Size = new Vector3(4.2f, 3f, 2f), Center = new Vector3(0f, 1.5f, 0f) }
            );
            _game.Runtime.Scenes.KeepAcrossScenes(wall);
        };
        _game.StartRound();
        _game.RunFrames(2);
        var ai = _game.Get<AIService>();

        for (var degrees = 0f; degrees < 360f; degrees += 30f)
        {
            // Twelve directions, 30 degrees apart, each 6 units long, so the first line runs 12
            // units right through the wall's centre.
            var way = Vector3.Transform(Vectors.Forward, Rotations.Euler(0f, degrees, 0f)) * 6f;
            Assert.True(
                ai.IsViewObstructed(centre - way, centre + way),
                $"seen through at {degrees} degrees"
            );
            // This line stops 3.6 units from the centre. The box's corners reach about 2.33, the
            // root of 2.1² + 1², so it stays clear at every turn of the wall.
            Assert.False(ai.IsViewObstructed(centre - way, centre - way * 0.6f));
        }
    }

    /// <summary>
    /// Without a kind the zone gets an amount but no enemy groups, so there is nothing to choose
    /// from. With one, that single group is the whole choice.
    /// </summary>
    private SpawnZone Zone(string area, int amount, string? kind = null)
    {
        var content = _game.Runtime.Content;
        return new SpawnZone
        {
            amount = amount,
            spawnZoneReference = content.Load<SpawnZoneReference>($"zombies/areas/{area}"),
            waveEnemyGroups = kind is null
                ? []
                :
                [
                    new()
                    {
                        enemy = content.Load<Enemy>($"zombies/kinds/{kind}"),
                        weightForRandomSelection = 1f,
                    },
                ],
        };
    }
}
