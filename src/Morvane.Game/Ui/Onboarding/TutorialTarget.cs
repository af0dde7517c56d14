namespace Morvane;

/// <summary>Makes an object on the screen or in the world findable for tutorials.</summary>
public sealed class TutorialTarget : SceneBehaviour
{
    /// <summary>The name by which steps ask for it.</summary>
    public string key = "change_me";

    /// <summary>The object meant; its own object when left out.</summary>
    public SceneObject? target;

    [Inject]
    private Contexts _contexts = null!;

    private bool _registered;

    private Dictionary<string, TutorialTarget>? Registry =>
        _contexts.meta.tutorialTargetsRegistryEntity?.tutorialTargetsRegistry.value;

    /// <summary>Files the target under its key, in place of any other.</summary>
    public void Register()
    {
        _registered = key.Length > 0;
        if (_registered)
            Registry?[key] = this;
    }

    public void Unregister()
    {
        if (_registered)
            Registry?.Remove(key);
        _registered = false;
    }
}
