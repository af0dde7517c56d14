namespace Morvane;

/// <summary>How many spare instances of which game components to make at start-up.</summary>
public sealed class PrewarmComponentsConfig : DataAsset
{
    /// <summary>Not read.</summary>
    public bool ignoreNamespace;

    /// <summary>Not read.</summary>
    public string namespaceName = "";

    /// <summary>The pools to fill.</summary>
    public List<ComponentCount> componentsCount = [];
}

/// <summary>The starting size of one component pool.</summary>
[ShortForm(nameof(component), nameof(count))]
public sealed class ComponentCount : IValidated
{
    /// <summary>The component's full class name, such as <c>Morvane.PositionComponent</c>.</summary>
    public string component = null!;

    /// <summary>The number of instances to make.</summary>
    public int count;

    public void Validate(ContentReport report) => report.RequirePositive(count);
}
