namespace Morvane;

/// <summary>Who a car is on the leaderboard.</summary>
public sealed class IdentityConfig : DataAsset
{
    /// <summary>The driver's portrait.</summary>
    public Sprite image = null!;

    /// <summary>The driver's name.</summary>
    public string descriptiveName = "";

    /// <summary>The colour that stands for this driver.</summary>
    public Color color;
}
