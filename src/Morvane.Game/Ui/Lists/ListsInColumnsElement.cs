namespace Morvane;

/// <summary>A screen element with two attributes and no behaviour. Unused.</summary>
public sealed class ListsInColumnsElement : SceneBehaviour
{
    public string stringAttr = "default_value";
    public int intAttr = 2;
}
