namespace Morvane;

/// <summary>Marks an object as belonging to another object's entity. It does nothing by itself.</summary>
public sealed class SceneObjectEntityExtender : SceneBehaviour
{
    /// <summary>The link that this object extends.</summary>
    [Authored]
    private SceneObjectEntity? _goe = null;

    public SceneObjectEntity? Extended => _goe;
}
