namespace Morvane;

/// <summary>Recognises a kind of screen, and gives the sizes to use on it.</summary>
public interface IDisplayChecker
{
    float Width { set; }

    float Height { set; }

    /// <summary>For a rectangle on such a screen.</summary>
    Vector2 sizeDelta { get; }

    /// <summary>For a rectangle on any other.</summary>
    Vector2 defaultSizeDelta { get; }

    /// <summary>For a canvas on such a screen.</summary>
    Vector2 refResolution { get; }

    bool Check();
}

/// <summary>Recognises a landscape screen by its size at start-up.</summary>
public sealed class HorizontalDisplayChecker(IHost host) : IDisplayChecker
{
    public float Width { private get; set; } = host.Screen.Size.X;

    public float Height { private get; set; } = host.Screen.Size.Y;

    public Vector2 sizeDelta => new(-80f, -40f);

    public Vector2 defaultSizeDelta => Vector2.Zero;

    public Vector2 refResolution => new(800f, 600f);

    public bool Check() => Width > Height;
}

public sealed class DisplayCheckerInstaller : AssetInstaller
{
    public override void InstallBindings(Container container) =>
        container.Bind<IDisplayChecker>().To<HorizontalDisplayChecker>();
}
