/*
 * Checks which car the player may drive and what the rivals look like. Both tests go from the
 * garage into a round and compare the cars there with their configs, one across a restart and the
 * other over three rounds in a single game.
 */
namespace Morvane.Tests;

public sealed class GarageTests
{
    [Fact]
    public void A_car_is_driven_only_once_it_is_owned_and_the_choice_outlasts_a_restart()
    {
        using var game = new TestGame();
        var garage = game.Get<MetaCarService>();
        var (first, second) = (garage.GetCars()[0], garage.GetCars()[1]);
        var id = second.carConfig.value.id;

        // None of these three calls may change the active car: the second car is not owned yet,
        // null is no car, and the new config belongs to no car in the garage.
        garage.ActiveCar(second);
        garage.ActiveCar(null);
        garage.UnlockCar(new CarConfig());
        Assert.Same(first, garage.GetActiveCar());

        garage.UnlockCar(second.carConfig.value);
        garage.ActiveCar(second);
        game.RunFrames(2);
        game.Restart();
        game.RunUntilState(GameState.MainMenu);

        Assert.Equal(id, Assert.Single(game.Get<MetaCarService>().GetNewCars()).carConfig.value.id);
        game.StartRound();
        Assert.Equal(id, game.Contexts.game.playerEntity!.carConfig.value.id);
    }

    [Fact]
    public void Rivals_are_as_many_as_there_are_drivers_and_wear_their_colours_in_every_round()
    {
        using var game = new TestGame();
        // More than there are identities, so their number sets the limit; five of them would give
        // six cars with the player's.
        game.Get<LevelService>().GetCurrentLevelConfig().botsToSpawn = 99;
        for (var round = 0; round < 3; round++, game.ReturnToMenu())
        {
            game.StartRound();
            game.RunFrames(2);
            var cars = game.Get<GameCarService>().GetActiveCars();
            Assert.Equal(game.Get<IdentitiesConfig>().deliveryCarsIdentities.Length + 1, cars.Count);
            foreach (var car in cars)
            {
                var config = car.carConfig.value;
                // Only rivals need an entry here. The player's car wears the default mesh, so its
                // lookup may find nothing.
                var livery = config.meshColorInfos.Find(info => info.identitie == car.identity.value);
                var body = car.view.view.FindInChildren<CarBodyViewBehaviour>()!.Owner;
                Assert.Same(
                    car.isPlayer ? config.defaultMesh : livery!.mesh,
                    body.Require<Morvane.Engine.ModelRenderer>().Model
                );
            }
        }
    }
}
