namespace Morvane;

/// <summary>The car and weapon models on show in the menu.</summary>
[Meta, Unique]
public sealed class MainMenuCarComponent : IComponent
{
    public SceneObject car = null!;
    public SceneObject? weapon;
}

/// <summary>Where the menu scene puts the car on show.</summary>
[Meta, Unique]
public sealed class MainMenuCarPivotComponent : IComponent
{
    public Transform value = null!;
}
