namespace Morvane;

/// <summary>A behaviour that sets itself up when it is injected, whether or not it is active.</summary>
public abstract class BaseInitializable : Base
{
    public abstract void Init();
}
