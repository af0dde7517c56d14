namespace Morvane;

/// <summary>Makes an object on the screen or in the world findable for tutorials.</summary>
[ShortForm(nameof(key))]
public sealed class TutorialTarget : SceneBehaviour
{
    /// <summary>The name by which steps ask for it.</summary>
    public string key = "change_me";

    /// <summary>The object meant; its own object when left out.</summary>
    public SceneObject? target;

    private OnboardingService? _onboardingService;
    private bool _registered;

    /// <summary>The transform of the object meant.</summary>
    public new Transform Transform => (target ?? Owner).Transform;

    public GameEntity? Entity => Transform.Owner.Find<SceneObjectEntity>()?.Entity;

    [Inject]
    public void Init(OnboardingService onboardingService)
    {
        _onboardingService = onboardingService;
        Register();
        WhenDestroyed(Unregister);
    }

    /// <summary>Files the target under its key, in place of any other.</summary>
    public void Register()
    {
        _registered = key.Length > 0;
        if (_registered)
            _onboardingService?.RegisterTutorialTarget(this);
    }

    public void Unregister()
    {
        if (_registered)
            _onboardingService?.UnregisterTutorialTarget(this);
        _registered = false;
    }
}
