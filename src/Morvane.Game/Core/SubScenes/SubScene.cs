namespace Morvane;

/// <summary>Describes a part of a level that is kept in a scene of its own.</summary>
public sealed class SubScene : SceneBehaviour
{
    /// <summary>The scene's file.</summary>
    [Authored, Scene]
    private string _scenePath = "";

    /// <summary>The light that goes with it.</summary>
    [Authored]
    public LightingPreset? LightingPreset { get; set; }

    /// <summary>The object that holds its content.</summary>
    [Authored]
    public SceneObject? SceneObjects { get; set; }

    public string Path => _scenePath;

    public string SceneName => field ??= System.IO.Path.GetFileNameWithoutExtension(Path);

    public SceneObject Root => Owner;
}
