namespace Morvane.Engine;

public enum NodeResult
{
    Success,
    Failure,

    /// <summary>Not done yet: the node goes on in the next tick.</summary>
    Running,
}
