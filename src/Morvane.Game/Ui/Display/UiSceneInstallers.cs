namespace Morvane;

/// <summary>Binds the camera through which canvases in the scene are seen.</summary>
public sealed class UICameraInstaller : SceneInstaller
{
    public const string Id = "UI";

    public Camera camera = null!;

    public override void InstallBindings(Container container) => container.BindInstance(camera).WithId(Id);
}

/// <summary>Binds its own transform as the parent of particle effects on the interface.</summary>
public sealed class ScreenFxRootInstaller : SceneInstaller
{
    public const string Id = "ScreenFxRoot";

    public override void InstallBindings(Container container) => container.BindInstance(Transform).WithId(Id);
}

/// <summary>Binds the look of things that the player cannot afford.</summary>
public sealed class UIGrayScaleMaterialInstaller : AssetInstaller
{
    public const string Id = "unaffordable";

    public Material grayscale = null!;
    public Color color = Color.White;

    public override void InstallBindings(Container container)
    {
        container.BindInstance(grayscale).WithId(Id);
        container.BindInstance(typeof(Color), color).WithId(Id);
    }
}
