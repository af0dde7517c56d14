namespace Morvane;

/// <summary>Sets the depth test of its object's image.</summary>
public sealed class DrawImageOverEverything : SceneBehaviour
{
    /// <summary>When the image is drawn.</summary>
    public DepthComparison comparison = DepthComparison.Always;

    protected override void OnStart() => Owner.Require<Image>().SetOnTop(comparison);
}
