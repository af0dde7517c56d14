namespace Morvane;

/// <summary>Sets the depth test of every image on and below its object.</summary>
public sealed class WorldUiOverEverythingRecursively : SceneBehaviour
{
    /// <summary>When the images are drawn.</summary>
    public DepthComparison comparison = DepthComparison.Always;

    protected override void OnCreated()
    {
        foreach (var image in Owner.FindAllInChildren<Image>(includeInactive: true))
            image.SetOnTop(comparison);
    }
}
