namespace Morvane;

/// <summary>The phase of a contact.</summary>
public enum CollisionEventType
{
    Enter,
    Stay,
    Exit,
}
