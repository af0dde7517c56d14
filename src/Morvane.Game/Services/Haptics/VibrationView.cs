namespace Morvane;

/// <summary>Hears of every hit and lets it pass: the pulses for hits come from <see cref="DamageHapticSystem"/>.</summary>
public sealed class VibrationView : IAnyDamageDealtListener
{
    [Inject]
    public void Init(Contexts contexts) => contexts.game.CreateEntity().AddAnyDamageDealtListener(this);

    public void OnAnyDamageDealt(GameEntity entity) { }
}

public sealed class VibrationInstaller : AssetInstaller
{
    public override void InstallBindings(Container container) => container.Bind<VibrationView>().NonLazy();
}
