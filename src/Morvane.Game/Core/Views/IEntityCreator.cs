namespace Morvane;

/// <summary>A part of a view that makes entities of its own, which must go with the view.</summary>
public interface IEntityCreator
{
    void Create(GameEntity parent);

    void Destroy();
}
