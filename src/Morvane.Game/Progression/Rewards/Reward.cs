namespace Morvane;

/// <summary>What the player is given for reaching an account level.</summary>
public abstract class Reward : DataAsset
{
    /// <summary>The name shown to the player.</summary>
    public string displayName = "";

    /// <summary>Its picture on the rewards road.</summary>
    public Sprite smallImage = null!;

    /// <summary>Its picture when it is claimed.</summary>
    public Sprite bigImage = null!;

    /// <summary>Hands the reward over.</summary>
    public abstract void Claim();
}
