namespace Morvane;

public sealed class OnboardingSystem : InjectableFeature
{
    public OnboardingSystem(Contexts contexts) => Add(new TutorialTargetsRegistryInitSystem());
}

/// <summary>Makes sure of the target registry, and keeps the targets that have registered already.</summary>
public sealed class TutorialTargetsRegistryInitSystem : IInitializeSystem
{
    [Inject]
    private OnboardingService _onboardingService = null!;

    public void Initialize() => _onboardingService.EnsureTargetsRegistry();
}

public sealed class OnboardingInstaller : Installer
{
    public override void InstallBindings(Container container)
    {
        container.Bind<OnboardingService>();
        container.Bind<OnboardingConsoleCommands>().NonLazy();
    }
}
