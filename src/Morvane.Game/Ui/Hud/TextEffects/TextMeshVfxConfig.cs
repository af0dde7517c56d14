using Morvane.Engine;

namespace Morvane;

/// <summary>How a floating text looks and moves.</summary>
public abstract class TextMeshVfxConfig : DataAsset
{
    /// <summary>A label whose style is copied.</summary>
    public Label? reference;

    /// <summary>When the text is turned to the camera.</summary>
    public BillboardMode billboardMode = BillboardMode.AlignOnUpdate;

    public enum BillboardMode
    {
        DoNotAlign,
        AlignOnStart,
        AlignOnUpdate,
    }

    public abstract void Play(TextMeshVfx vfx, Action onComplete);
}
