/*
 * Carries one floating text. Play stores the configuration, activates the object and leaves the
 * motion to the configuration, which receives the callback for the end. The stored configuration
 * then tells each late frame whether to turn the text to the camera again.
 */
using Morvane.Engine;

namespace Morvane;

/// <summary>A text that floats in the scene.</summary>
public sealed class TextMeshVfx : SceneBehaviour
{
    /// <summary>Shows the text.</summary>
    public Label textMesh = null!;

    private TextMeshVfxConfig? _config;

    public void Play(TextMeshVfxConfig config, Action onComplete)
    {
        _config = config;
        // Both aligning modes turn the text here, before it is shown; AlignOnUpdate repeats it in
        // OnLateFrame.
        if (config.billboardMode != TextMeshVfxConfig.BillboardMode.DoNotAlign)
            AlignWithCamera();
        Owner.SetActive(true);
        config.Play(this, onComplete);
    }

    public void CopyStyle(Label reference)
    {
        textMesh.Style = reference.Style;
        textMesh.FontSize = reference.FontSize;
        textMesh.MinScale = reference.MinScale;
        textMesh.Color = reference.Color;
        textMesh.Material = reference.Material;
        textMesh.Align = reference.Align;
        textMesh.Wrap = reference.Wrap;

        // Without a rectangle on the reference, the text keeps its own anchors and size.
        if (reference.Owner.Find<RectangleTransform>() is not { } source)
            return;

        var rectangle = textMesh.Rectangle;
        rectangle.AnchorMin = source.AnchorMin;
        rectangle.AnchorMax = source.AnchorMax;
        rectangle.Pivot = source.Pivot;
        rectangle.SizeDelta = source.SizeDelta;
        rectangle.Margin = source.Margin;
    }

    protected override void OnLateFrame()
    {
        if (_config?.billboardMode == TextMeshVfxConfig.BillboardMode.AlignOnUpdate)
            AlignWithCamera();
    }

    private void AlignWithCamera()
    {
        // Forward points away from the camera: with the camera at z = -10 and the text at z = 0,
        // it is (0, 0, 10).
        if (Runtime.Rendering.MainCamera is { } camera)
            Transform.Forward = Transform.Position - camera.Transform.Position;
    }
}
