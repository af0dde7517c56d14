namespace Morvane;

/// <summary>Something that is updated every frame by another, and so also while it is inactive.</summary>
public interface IUpdateable
{
    void UpdateCallback();
}
