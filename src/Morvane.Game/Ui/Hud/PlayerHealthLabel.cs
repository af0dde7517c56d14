using Morvane.Engine;

namespace Morvane;

/// <summary>The player's health and its maximum, in the label beside it.</summary>
public sealed class PlayerHealthLabel : PlayerHealthView
{
    /// <summary>Takes the health, then the maximum.</summary>
    public string format = "Health: {0}/{1}";

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    // Heals and upgrades leave parts of a point. Rounded up, a car that still drives never shows 0.
    protected override void Show(GameEntity player, float health, float before) =>
        Owner.Require<Label>().Text = Format(
            format,
            MathF.Ceiling(MathF.Max(health, 0f)),
            MathF.Ceiling(player.maxHealth.value)
        );
}
