namespace Morvane;

/// <summary>Switches the image on its object between a normal and a disabled look.</summary>
public sealed class MultipleSpriteButton : SceneBehaviour
{
    public Sprite normal = null!;
    public Sprite disabled = null!;

    public enum SpriteType
    {
        Normal,
        Disabled,
    }

    public void SetSprite(SpriteType type)
    {
        if (Enum.IsDefined(type))
            Owner.Require<Image>().Sprite = type == SpriteType.Normal ? normal : disabled;
    }

    public override void Validate(ContentReport report) => this.RequireBeside<Image>(report);
}
