namespace Morvane;

/// <summary>Work that must be done before the first scene is loaded.</summary>
public interface IPreBootOperation
{
    Task Invoke();
}

/// <summary>Work that must be done once the lasting scenes are loaded, before the menu is asked for.</summary>
public interface IBootOperation
{
    Task Invoke();
}
