namespace Morvane.Engine.Tests;

/// <summary>A scaled canvas on a screen of half the reference size, so that units and pixels differ.</summary>
public abstract class CanvasTest : IDisposable
{
    protected static readonly Vector2 Middle = new(270f, 480f);

    protected CanvasTest()
    {
        Engine.Host.Screen.Size = Middle * 2f;
        Root = Engine.Create("Canvas");
        Root.Add<CanvasScaler>();
        Root.Add<Canvas>();
    }

    protected TestEngine Engine { get; } = new();

    protected SceneObject Root { get; }

    protected CanvasSystem Canvases => Engine.Runtime.Canvases;

    protected InputQueue Pointer => Engine.Host.Input;

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected SceneObject Box(float width, float height, SceneObject? parent = null)
    {
        var box = Engine.Create("Box", parent ?? Root);
        box.Add<RectangleTransform>().SizeDelta = new Vector2(width, height);
        box.Add<Image>();
        return box;
    }

    /// <summary>Presses and releases within a frame, once what is on the canvas has been in sight long enough.</summary>
    protected void Gesture(Vector2 from, Vector2 to)
    {
        Engine.RunSeconds(CanvasSystem.NoticeSeconds);
        Pointer.PressPointer(from);
        Pointer.ReleasePointer(to);
        Engine.RunFrames();
    }
}
