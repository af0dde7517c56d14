namespace Morvane.Engine;

/// <summary>A tree of objects to make copies of. One from a file is inert: it gets no hooks.</summary>
public sealed class Template : DataAsset
{
    public Template()
        : this(new SceneObject("")) { }

    public Template(SceneObject root)
    {
        Root = root;
        Name = root.Name;
    }

    public SceneObject Root { get; set; }
}
