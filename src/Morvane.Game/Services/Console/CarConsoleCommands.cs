/*
 * Registers a console command that sets the unlocked flag on the car with the given id, and
 * answers an unknown id with the list of known ones.
 */
namespace Morvane;

public sealed class CarConsoleCommands(MetaCarService carService)
{
    [Inject]
    public void Init(DeveloperConsole console) => console.Register(this);

    [ConsoleCommand("Unlocks a car without marking it as new.")]
    public void UnlockCar(string carID)
    {
        var cars = carService.GetCars();
        var car =
            cars.Find(candidate => candidate.carConfig.value.id == carID)
            ?? throw new ConsoleCommandException(
                $"The cars are: {string.Join(", ", cars.Select(known => known.carConfig.value.id))}."
            );
        car.isUnlocked = true;
    }
}
