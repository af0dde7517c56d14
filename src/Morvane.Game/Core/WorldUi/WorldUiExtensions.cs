namespace Morvane;

/// <summary>When a fragment is drawn, given its depth and that of what is there already.</summary>
public enum DepthComparison
{
    Disabled,
    Never,
    Less,
    Equal,
    LessEqual,
    Greater,
    NotEqual,
    GreaterEqual,
    Always,
}

/// <summary>Records a depth test on an image's material. Canvases are drawn over the scenery in any case.</summary>
public static class WorldUiExtensions
{
    public const string DepthTestProperty = "_DepthTest";

    public static Material GetModifiedMaterial(Material? material, DepthComparison comparison)
    {
        var copy = material?.Copy() ?? new Material();
        copy.SetFloat(DepthTestProperty, (int)comparison);
        return copy;
    }

    public static void SetOnTop(this Image image, DepthComparison comparison) =>
        image.Material = GetModifiedMaterial(image.Material, comparison);
}
