namespace Morvane;

/// <summary>A part of a view that is given its entity once, when the view is made.</summary>
public interface IComponentLink
{
    void Link(GameEntity entity);
}
