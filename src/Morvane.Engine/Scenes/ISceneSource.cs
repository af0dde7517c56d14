namespace Morvane.Engine;

public interface ISceneSource
{
    /// <summary>An inert object whose children are the scene's roots, or null for an unknown name.</summary>
    SceneObject? FindScene(string name);
}
