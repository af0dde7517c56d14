namespace Morvane;

/// <summary>Notes the resolution that a scene was laid out for. It has no effect.</summary>
public sealed class ScreenResolution : SceneBehaviour
{
    public int height = 1080;
    public int width = 720;
    public bool fullScreen;
}
