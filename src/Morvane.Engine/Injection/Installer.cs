namespace Morvane.Engine;

/// <summary>Adds a feature's bindings to a container.</summary>
public interface IInstaller
{
    void InstallBindings(Container container);
}

/// <summary>An installer without settings, run from code.</summary>
public abstract class Installer : IInstaller
{
    public abstract void InstallBindings(Container container);
}

/// <summary>An installer that is content, and so can bind other assets.</summary>
public abstract class AssetInstaller : DataAsset, IInstaller
{
    public abstract void InstallBindings(Container container);
}

/// <summary>An installer that sits in a scene, and so can bind that scene's objects.</summary>
public abstract class SceneInstaller : SceneBehaviour, IInstaller
{
    public abstract void InstallBindings(Container container);
}
