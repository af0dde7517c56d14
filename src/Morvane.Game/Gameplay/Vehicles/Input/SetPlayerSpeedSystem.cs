/*
 * Turns the length of the joystick's deflection into a speed on the player entity. ShareOfTopSpeed
 * maps that length to a share between 0 and 1, and Execute multiplies it by the player's maxSpeed.
 */
namespace Morvane;

/// <summary>Publishes the speed that the stick asks for. Views read it; the car drives by direction alone.</summary>
public sealed class SetPlayerSpeedSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    private InputConfig _inputConfig = null!;
    private PlayerConfig _playerConfig = null!;
    private GameStateService _gameStateService = null!;

    [Inject]
    public void Init(InputConfig inputConfig, PlayerConfig playerConfig, GameStateService gameStateService) =>
        (_inputConfig, _playerConfig, _gameStateService) = (inputConfig, playerConfig, gameStateService);

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.JoystickInput);

    protected override bool Filter(InputEntity entity) => entity.hasJoystickInput;

    protected override void Execute(List<InputEntity> entities)
    {
        // Outside gameplay the player's last speed is left as it was.
        if (_gameStateService.CurrentState == GameState.Gameplay && contexts.game.playerEntity is { } player)
            player.ReplaceSpeed(
                ShareOfTopSpeed(entities[0].joystickInput.value.Length()) * player.maxSpeed.value
            );
    }

    private float ShareOfTopSpeed(float deflection)
    {
        // Here the slightest push gives full speed and a centred stick gives none.
        if (_playerConfig.constantSpeed)
            return deflection > 0f ? 1f : 0f;
        // A curve value of 3 against a full-speed value of 4 gives 0.75, and 5 is capped at 1.
        // InputConfig's validation requires a positive divisor.
        return Scalar.Clamp01(
            _inputConfig.inputToSpeed.Evaluate(deflection) / _inputConfig.inputMagnitudeForMaxSpeed
        );
    }
}
