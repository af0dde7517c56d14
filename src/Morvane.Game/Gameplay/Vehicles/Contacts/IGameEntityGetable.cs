namespace Morvane;

/// <summary>A part of a scene object that can name the object's game entity.</summary>
public interface IGameEntityGetable
{
    GameEntity? Entity { get; }
}
