namespace Morvane;

/// <summary>Makes the rows of one list, and keeps those that are given back for reuse.</summary>
public sealed class ScrolledListItemFactory(Container container, SceneService scenes)
{
    private readonly Queue<SceneObject> _pool = new();

    /// <summary>The row to copy. The copies become its siblings.</summary>
    public SceneObject Template { private get; set; } = null!;

    /// <summary>An active row, last among its siblings.</summary>
    public SceneObject GetOrCreate()
    {
        if (_pool.TryDequeue(out var row))
            row.Transform.SiblingIndex = row.Transform.Parent!.Children.Count - 1;
        else
            row = Create();

        row.SetActive(true);
        return row;
    }

    public SceneObject Create() =>
        scenes.Instantiate(Template, Template.Transform.Parent, container: container);

    public void Prewarm(int count)
    {
        for (var made = 0; made < count; made++)
            Destroy(Create());
    }

    public void Destroy(SceneObject row)
    {
        row.SetActive(false);
        _pool.Enqueue(row);
    }
}

public sealed class ScrolledListInstaller : Installer
{
    public override void InstallBindings(Container container) =>
        container.Bind<ScrolledListItemFactory>().Transient();
}
