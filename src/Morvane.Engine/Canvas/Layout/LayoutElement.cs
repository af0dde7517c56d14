namespace Morvane.Engine;

/// <summary>Says how the layout of the parent treats this child.</summary>
[ShortForm(nameof(Grow))]
public sealed class LayoutElement : SceneBehaviour
{
    /// <summary>The child takes no slot and stays where its anchors put it.</summary>
    [Authored]
    public bool IgnoreLayout { get; set; }

    /// <summary>Above 0, the child's share of the length that fixed children leave over.</summary>
    [Authored]
    public float Grow { get; set; }
}
