namespace Morvane;

/// <summary>Outlines the first renderer on or below its object.</summary>
public sealed class OutlineRenderer : SceneBehaviour
{
    /// <summary>The colour of the line.</summary>
    [Authored]
    private Color _outlineColor = Color.White;

    /// <summary>The width of the line, in hundredths of a unit.</summary>
    [Authored]
    private float _outlineWidth = 2f;

    protected override void OnCreated()
    {
        var material = Owner.FindInChildren<Renderer>()?.Material;
        material?.SetColor("_OutlineColor", _outlineColor);
        material?.SetFloat("_OutlineWidth", _outlineWidth);
    }
}
