namespace Morvane.Engine;

/// <summary>Gives a scene bindings of its own. A scene without one sees only the shared bindings.</summary>
public sealed class SceneContainer : SceneBehaviour
{
    /// <summary>Run first, in order. The scene installers on this same object follow.</summary>
    public List<AssetInstaller> installers = [];

    /// <summary>Behaviours that are injected before the rest of the scene.</summary>
    public List<SceneBehaviour> injectFirst = [];

    /// <summary>Whether scenes that are loaded afterwards can ask for these bindings.</summary>
    public bool sharedWithLaterScenes;

    /// <summary>When off, nothing in the scene is injected until <see cref="Run"/> is called.</summary>
    public bool runOnLoad = true;

    /// <summary>Runs the installers, then injects every object of the scene.</summary>
    public void Run()
    {
        var scene = Owner.Scene!;
        var container = new Container(Runtime.Scenes.SharedContainer)
        {
            IsSharedWithLaterScenes = sharedWithLaterScenes,
        };

        scene.Container = container;
        container.Install([.. installers, .. Owner.FindAll<SceneInstaller>()]);
        container.InjectScene(scene, injectFirst);
    }
}
