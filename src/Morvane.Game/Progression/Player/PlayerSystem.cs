/*
 * Lists the systems of the round's car first, with creation ahead of spawn placement and steering,
 * and then those that save, load and raise the account level.
 */
namespace Morvane;

/// <summary>Creates and steers the player's car, and keeps the account level.</summary>
public sealed class PlayerSystem : InjectableFeature
{
    public PlayerSystem(Contexts contexts)
    {
        Add(new CreatePlayerSystem(contexts));
        Add(new MovePlayerToSpawnPointSystem(contexts));
        Add(new SetPlayerDirectionSystem(contexts));
        Add(new SetPlayerSpeedSystem(contexts));
        Add(new SetPlayerAttackCommandSystem(contexts));

        Add(new SavePlayerLevelSystem(contexts));
        Add(new InitPlayerLevelSystem());
        Add(new PlayerLevelSystem(contexts));
    }
}
