namespace Morvane;

/// <summary>One star of a row that shows a level.</summary>
public sealed class Star : SceneBehaviour
{
    /// <summary>Shown once the star is earned.</summary>
    public Image activeImage = null!;

    public void SetActive(bool active) => activeImage.Owner.SetActive(active);
}
