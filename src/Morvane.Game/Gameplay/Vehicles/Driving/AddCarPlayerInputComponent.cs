namespace Morvane;

/// <summary>Marks the view's entity as the car that the player steers.</summary>
public sealed class AddCarPlayerInputComponent : SceneBehaviour, IComponentLink
{
    public void Link(GameEntity entity) => entity.isCarPlayerInput = true;
}
