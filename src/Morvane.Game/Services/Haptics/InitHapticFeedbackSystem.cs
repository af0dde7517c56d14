namespace Morvane;

/// <summary>Applies the stored haptics switch at start-up.</summary>
public sealed class InitHapticFeedbackSystem(Contexts contexts) : IInitializeSystem
{
    [Inject]
    private IStorageService _storage = null!;

    public void Initialize() =>
        contexts.meta.isHapticDisabled = _storage.GetBool(SaveKeys.hapticFeedback, false);
}
