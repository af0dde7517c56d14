namespace Morvane;

/// <summary>Makes an object on the screen or in the world findable for tutorials.</summary>
public sealed class TutorialTarget : SceneBehaviour
{
    /// <summary>The name by which steps ask for it.</summary>
    public string key = "change_me";

    /// <summary>The object meant; its own object when left out.</summary>
    public SceneObject? target;
}
