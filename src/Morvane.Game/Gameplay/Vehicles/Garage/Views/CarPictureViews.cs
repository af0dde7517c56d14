namespace Morvane;

public sealed class ActiveCarIconView : ActiveCarView
{
    /// <summary>Shows the car's icon; the image beside it when left out.</summary>
    public Image? icon;

    protected override void Show(CarConfig car) => (icon ?? Owner.Require<Image>()).Sprite = car.icon;
}

public sealed class ActiveCarImageView : ActiveCarView
{
    /// <summary>Shows the car's large picture; the image beside it when left out.</summary>
    public Image? image;

    protected override void Show(CarConfig car) => (image ?? Owner.Require<Image>()).Sprite = car.image;
}

public sealed class SelectedCarIconView : SelectedCarView
{
    /// <summary>Shows the car's icon; the image beside it when left out.</summary>
    public Image? icon;

    protected override void Show(CarConfig car) => (icon ?? Owner.Require<Image>()).Sprite = car.icon;
}

public sealed class SelectedCarImageView : SelectedCarView
{
    /// <summary>Shows the car's large picture; the image beside it when left out.</summary>
    public Image? image;

    protected override void Show(CarConfig car) => (image ?? Owner.Require<Image>()).Sprite = car.image;
}

public sealed class SelectedCarWeaponIconView : SelectedCarView
{
    /// <summary>Shows the icon of the car's starting weapon.</summary>
    public Image icon = null!;

    /// <summary>Shown for a car without one.</summary>
    public Sprite? defaultIcon;

    protected override void Show(CarConfig car) =>
        icon.Sprite = car.weapon.list.FirstOrDefault()?.icon ?? defaultIcon;
}
