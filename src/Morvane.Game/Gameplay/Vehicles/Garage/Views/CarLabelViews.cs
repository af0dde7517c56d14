/*
 * Text labels for the car selected in the garage. The inherited Refresh finds that car and hands
 * its config to Show, which fills the label. The value views share one sealed Show that formats
 * whatever ValueOf returns, so another such label needs only that override.
 */
namespace Morvane;

public sealed class SelectedCarNameLabelView : SelectedCarView
{
    /// <summary>Shows the car's name.</summary>
    public Label label = null!;

    protected override void Show(CarConfig car) => label.Text = Translate(car.carName);
}

/// <summary>One configured value of the selected car, without its upgrades.</summary>
public abstract class SelectedCarValueView : SelectedCarView
{
    /// <summary>Shows the value.</summary>
    public Label label = null!;

    /// <summary>Takes the value.</summary>
    public string levelTextFormat = "{0}";

    protected abstract object ValueOf(CarConfig car);

    protected sealed override void Show(CarConfig car) => label.Text = Format(levelTextFormat, ValueOf(car));
}

public sealed class SelectedCarLevelLabelView : SelectedCarValueView
{
    public SelectedCarLevelLabelView() => levelTextFormat = "Level {0}";

    /// <summary>
    /// The level lives on the entity, not in the config. Car is not null here, since Refresh calls
    /// Show only after finding one.
    /// </summary>
    protected override object ValueOf(CarConfig car) => LevelOf(Car!);
}

public sealed class SelectedCarHPLabelView : SelectedCarValueView
{
    protected override object ValueOf(CarConfig car) => car.health;
}

public sealed class SelectedCarAccelerationLabelView : SelectedCarValueView
{
    protected override object ValueOf(CarConfig car) => car.carMovementConfig.maxAccelerationForward.Y;
}

public sealed class SelectedCarSpeedLabelView : SelectedCarValueView
{
    protected override object ValueOf(CarConfig car) => car.carMovementConfig.maxVelocity.Y;
}

public sealed class SelectedCarWeaponLabelView : SelectedCarValueView
{
    /// <summary>
    /// Names the first weapon in the list. With an empty list "EMPTY" goes through Translate
    /// instead.
    /// </summary>
    protected override object ValueOf(CarConfig car) =>
        Translate(car.weapon.list.FirstOrDefault()?.weaponName ?? "EMPTY");
}
